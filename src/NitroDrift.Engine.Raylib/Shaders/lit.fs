#version 330

// Matte and unlit surfaces: the lighting came from the vertices.
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragLight;
in vec3 fragEmission;
in float fragViewDepth;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 fogColor;
uniform vec2 fogRange;         // start, end; start >= end switches fog off

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 color = base.rgb * fragLight + fragEmission;
    float fog = fogRange.x < fogRange.y ? clamp((fragViewDepth - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
    finalColor = vec4(mix(color, fogColor, fog), base.a);
}
