#version 330

// Matte and unlit surfaces without a texture (lit_lean.vs lit the vertex colour).
in vec4 fragLitColor;
in float fragViewDepth;

uniform vec4 colDiffuse;
uniform vec3 emission;
uniform vec3 fogColor;
uniform vec2 fogRange;         // start, end; start >= end switches fog off

out vec4 finalColor;

void main()
{
    vec3 color = colDiffuse.rgb * fragLitColor.rgb + emission;
    float fog = fogRange.x < fogRange.y ? clamp((fragViewDepth - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
    finalColor = vec4(mix(color, fogColor, fog), colDiffuse.a * fragLitColor.a);
}
