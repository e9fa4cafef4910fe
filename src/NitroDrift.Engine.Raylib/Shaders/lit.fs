#version 330

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform vec3 lightDirection;   // the way the light travels, normalised
uniform vec3 lightColor;       // colour times intensity
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec3 fogColor;
uniform vec2 fogRange;         // start, end; start >= end switches fog off
uniform vec4 surface;          // x: unlit, y: glossiness
uniform vec3 emission;

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 color;
    if (surface.x > 0.5)
    {
        color = base.rgb;
    }
    else
    {
        vec3 n = normalize(fragNormal);
        if (!gl_FrontFacing) n = -n;
        vec3 toLight = -lightDirection;
        float diffuse = max(dot(n, toLight), 0.0);
        // sky-lit tops read brighter than undersides, which keeps shapes readable in shade
        vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
        vec3 toEye = normalize(viewPosition - fragPosition);
        float shininess = mix(8.0, 96.0, surface.y);
        float specular = diffuse > 0.0 ? pow(max(dot(n, normalize(toLight + toEye)), 0.0), shininess) * surface.y : 0.0;
        color = base.rgb * (ambient + lightColor * diffuse) + lightColor * specular * 0.6;
    }
    color += emission;
    if (fogRange.x < fogRange.y)
    {
        float f = clamp((distance(viewPosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        color = mix(color, fogColor, f);
    }
    finalColor = vec4(color, base.a);
}
