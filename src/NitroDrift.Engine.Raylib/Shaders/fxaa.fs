#version 330

// Fast approximate anti-aliasing over the finished 3D image: find the edge direction from the
// luma of the four diagonal neighbours, then average a few samples along it, falling back to a
// shorter span when the wider one strays outside the local contrast range. The early way out for
// flat pixels saves nothing on a software rasteriser, which runs every pixel of a block through
// the whole shader; it pays on a GPU. With SCALED the image is smaller than the window: the edge
// test reads the image's own texels and a flat pixel is filtered from them. LITE keeps only the
// two inner samples along the edge (no wider span, no range test): two reads fewer a pixel, about
// a third of the filter's cost, for edges a little less smoothed.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec2 texel;

out vec4 finalColor;

const float SpanMax = 8.0;
const float ReduceMul = 1.0 / 8.0;
const float ReduceMin = 1.0 / 128.0;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

vec3 at(ivec2 p, ivec2 last) { return texelFetch(texture0, clamp(p, ivec2(0), last), 0).rgb; }

void main()
{
    vec2 uv = fragTexCoord;
    ivec2 last = textureSize(texture0, 0) - 1;
#ifdef SCALED
    ivec2 p = ivec2(uv * vec2(last + 1));
    vec3 m = texture(texture0, uv).rgb;
#else
    ivec2 p = ivec2(gl_FragCoord.xy);
    vec3 m = at(p, last);
#endif
    float lNW = luma(at(p + ivec2(-1, -1), last));
    float lSE = luma(at(p + ivec2(1, 1), last));
    float lM = luma(m);
    float lNE = luma(at(p + ivec2(1, -1), last));
    float lSW = luma(at(p + ivec2(-1, 1), last));
    float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
    float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
    if (lMax - lMin < max(0.0312, lMax * 0.125)) { finalColor = vec4(m, 1.0); return; }

    vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
    float reduce = max((lNW + lNE + lSW + lSE) * 0.25 * ReduceMul, ReduceMin);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * texel;

    vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
#ifdef LITE
    finalColor = vec4(a, 1.0);
    return;
#endif
    vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
    float lB = luma(b);
    finalColor = vec4((lB < lMin || lB > lMax) ? a : b, 1.0);
}
