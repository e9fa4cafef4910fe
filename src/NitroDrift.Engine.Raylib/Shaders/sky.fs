#version 330

uniform vec2 resolution;
uniform vec3 viewRight;     // camera right times tan(fov/2) * aspect
uniform vec3 viewUp;        // camera up times tan(fov/2)
uniform vec3 viewForward;
uniform vec3 topColor;
uniform vec3 horizonColor;
uniform vec3 sunDirection;  // towards the sun
uniform vec3 sunColor;

out vec4 finalColor;

void main()
{
    vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
    vec3 dir = normalize(viewForward + ndc.x * viewRight + ndc.y * viewUp);
    float height = clamp(dir.y, 0.0, 1.0);
    vec3 color = mix(horizonColor, topColor, pow(height, 0.55));
    float sun = max(dot(dir, sunDirection), 0.0);
    color += sunColor * (pow(sun, 600.0) * 0.9 + pow(sun, 12.0) * 0.12) * smoothstep(-0.05, 0.05, dir.y);
    // half a step of noise hides the banding a smooth 8-bit gradient shows
    float noise = fract(sin(dot(gl_FragCoord.xy, vec2(12.9898, 78.233))) * 43758.5453);
    finalColor = vec4(color + (noise - 0.5) / 255.0, 1.0);
}
