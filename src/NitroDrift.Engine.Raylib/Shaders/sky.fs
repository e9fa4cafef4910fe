#version 330

// Drawn after the opaque meshes at the far plane, so only pixels the scene left empty pay for it.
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
    // Leaves the horizon colour (the fog's) with no crease, so distant hills melt into a haze
    // that deepens steadily overhead instead of meeting a flat band at a hard line.
    float height = pow(smoothstep(0.0, 0.75, dir.y), 0.6);
    vec3 color = mix(horizonColor, topColor, height);
    float sun = max(dot(dir, sunDirection), 0.0);
    float sun2 = sun * sun, sun4 = sun2 * sun2, sun8 = sun4 * sun4, sun16 = sun8 * sun8;
    color += sunColor * (sun16 * 0.12 + sun16 * sun16 * sun16 * sun16 * 0.5) * step(0.0, dir.y);
    // half a step of ordered noise hides the banding a smooth 8-bit gradient shows
    float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    finalColor = vec4(color + (noise - 0.5) / 255.0, 1.0);
}
