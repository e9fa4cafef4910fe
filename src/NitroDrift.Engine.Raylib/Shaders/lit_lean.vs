#version 330

// The lean variant of lit.vs for matte meshes without a texture: the vertex colour is lit here
// and handed over with the view depth, five values instead of nineteen, which is what a
// software rasteriser spends its time interpolating.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec3 viewForward;
uniform vec4 surface;          // x: unlit, y: glossiness, z: double-sided

out vec4 fragLitColor;
out float fragViewDepth;

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    vec3 light = vec3(1.0);
    if (surface.x <= 0.5)
    {
        vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
        vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
        float facing = dot(n, -lightDirection);
        if (surface.z > 0.5) facing = abs(facing);
        light = ambient + lightColor * max(facing, 0.0);
    }
    fragLitColor = vec4(vertexColor.rgb * light, vertexColor.a);
    fragViewDepth = dot(world.xyz - viewPosition, viewForward);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
