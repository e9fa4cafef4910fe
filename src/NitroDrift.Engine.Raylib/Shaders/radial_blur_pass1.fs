#version 330

// Pass 1: blend the sharp source with the blurred copy.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _BlurTex;
uniform float _LerpFactor;

out vec4 finalColor;

void main()
{
    vec3 source = texture(texture0, fragTexCoord).rgb;
    vec3 blurred = texture(_BlurTex, fragTexCoord).rgb;
    finalColor = vec4(mix(source, blurred, _LerpFactor), 1.0);
}
