#version 330

// Glossy surfaces (paint, glass): the highlight is worked out per pixel so it stays round on flat faces.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;
in vec3 fragLight;
in vec3 fragEmission;
in float fragViewDepth;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 fogColor;
uniform vec2 fogRange;         // start, end; start >= end switches fog off
uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec4 surface;          // y: glossiness, w: clearcoat (car paint)

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 toLight = -lightDirection;
    vec3 toEye = normalize(viewPosition - fragPosition);
    vec3 halfway = normalize(toLight + toEye);
    float facing = step(0.0, dot(n, toLight));
    float specular = pow(max(dot(n, halfway), 0.0), mix(8.0, 96.0, surface.y)) * surface.y * facing;
    vec3 diffuse = base.rgb * fragLight;
    if (surface.w > 0.0)
    {
        // Lacquer: a face seen edge-on mirrors a mid tone of its light (tops also some sky), so the
        // outline of a white body darkens and a black one lightens; then bright faces roll off
        // before white, so a white car's sunlit and shaded sides never both clip.
        float edgeOn = 1.0 - max(dot(n, toEye), 0.0);
        vec3 mirror = fragLight * 0.5 + ambientColor * 0.3 * max(n.y, 0.0);
        diffuse = mix(diffuse, mirror, edgeOn * edgeOn * edgeOn * 0.7 * surface.w);
        vec3 over = max(diffuse - 0.7, 0.0);
        diffuse = mix(diffuse, min(diffuse, vec3(0.7)) + 0.3 * (1.0 - exp(-over / 0.3)), surface.w);
    }
    vec3 color = diffuse + lightColor * specular * 0.6 + fragEmission;
    float fog = fogRange.x < fogRange.y ? clamp((fragViewDepth - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
    finalColor = vec4(mix(color, fogColor, fog), base.a);
}
