#version 330

// Pass 0: blur the down-sampled copy along the lines through the blur centre.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform float _BlurFactor;
uniform vec2 _BlurCenter;

out vec4 finalColor;

const float offsets[10] = float[](-0.08, -0.05, -0.03, -0.02, -0.01, 0.01, 0.02, 0.03, 0.05, 0.08);

void main()
{
    vec2 toCenter = _BlurCenter - fragTexCoord;
    vec4 sum = texture(texture0, fragTexCoord);
    for (int i = 0; i < 10; i++)
        sum += texture(texture0, fragTexCoord + toCenter * offsets[i] * _BlurFactor);
    finalColor = vec4((sum / 11.0).rgb, 1.0);
}
