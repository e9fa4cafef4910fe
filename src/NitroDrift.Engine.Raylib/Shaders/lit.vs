#version 330

// Diffuse light and ambient per vertex: the same as per pixel on flat low-poly faces under one
// directional light, and far cheaper on a software rasteriser. Fog follows the depth along the view,
// which is linear across a triangle, so it interpolates exactly even over long road faces.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform vec3 lightDirection;   // the way the light travels, normalised
uniform vec3 lightColor;       // colour times intensity
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec3 viewForward;
uniform vec4 surface;          // x: unlit, y: glossiness, z: double-sided
uniform vec3 emission;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;
out vec3 fragLight;            // multiplies the surface colour
out vec3 fragEmission;         // added after it
out float fragViewDepth;

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord;
    fragNormal = n;
    fragColor = vertexColor;
    if (surface.x > 0.5)
    {
        fragLight = vec3(1.0);
    }
    else
    {
        // tops lit by the sky read brighter than undersides, which keeps shapes readable in shade
        vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
        float facing = dot(n, -lightDirection);
        // a face seen from both sides is lit on whichever side the sun reaches
        if (surface.z > 0.5) facing = abs(facing);
        fragLight = ambient + lightColor * max(facing, 0.0);
    }
    fragEmission = emission;
    fragViewDepth = dot(world.xyz - viewPosition, viewForward);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
