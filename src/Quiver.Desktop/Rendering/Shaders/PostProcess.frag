#version 330

// Saturation, vignette and chromatic aberration over the game view, in one pass.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

// 1 leaves colours as they are, 0 is grey, 2 doubles the saturation.
uniform float saturation;
// 0 to 1: how strongly the edges darken; 0 leaves the view untouched, 1 leaves only the middle clear.
uniform float vignette;
// 0 to 1: how gradually the darkening fades in; 0 is a hard rim, 1 a long soft fade.
uniform float vignetteSmoothness;
uniform vec3 vignetteColor;
// 0 to 1: how far red and blue drift apart towards the edges.
uniform float aberration;

out vec4 finalColor;

// Colour shift in the corners at full aberration, in view sizes.
const float MaxAberration = 0.012;
const vec3 Luma = vec3(0.2126, 0.7152, 0.0722);
// Distance from the middle to a corner, where the middle of a side is 1.
const float CornerDistance = 1.41421;
// At full intensity the clear middle reaches this fraction of the way to the corners.
const float ClearAtFullIntensity = 0.25;
// Width of the fade at full smoothness, in the same distance units.
const float WidestFade = 0.9;
const float HardestFade = 0.05;
// Below 1, a short aim (a small intensity) already shows: the rim moves in fastest at first.
const float IntensityCurve = 0.75;

// Samples inside the picture only: texels past its edge belong to no picture and tint the rim.
vec4 sampleInside(vec2 uv)
{
    vec2 halfTexel = 0.5 / vec2(textureSize(texture0, 0));
    return texture(texture0, clamp(uv, halfTexel, 1.0 - halfTexel));
}

void main()
{
    vec2 fromCentre = fragTexCoord - vec2(0.5);

    vec3 colour;
    if (aberration > 0.0)
    {
        // Grows with the square of the distance: the centre stays sharp.
        vec2 shift = fromCentre * length(fromCentre) * 2.0 * MaxAberration * aberration;
        colour.r = sampleInside(fragTexCoord - shift).r;
        colour.g = sampleInside(fragTexCoord).g;
        colour.b = sampleInside(fragTexCoord + shift).b;
    }
    else
    {
        colour = texture(texture0, fragTexCoord).rgb;
    }

    colour = mix(vec3(dot(colour, Luma)), colour, saturation);

    if (vignette > 0.0)
    {
        // 0 in the middle, 1 in the middle of each side, 1.41 in the corners.
        float distance = length(fromCentre * 2.0);
        float fade = mix(HardestFade, WidestFade, vignetteSmoothness);
        // Full darkness starts at the corners at intensity 0 and moves in as it grows.
        float dark = mix(CornerDistance + fade, CornerDistance * ClearAtFullIntensity + fade, pow(vignette, IntensityCurve));
        float amount = smoothstep(dark - fade, dark, distance);
        colour = mix(colour, vignetteColor, amount);
    }

    finalColor = vec4(colour, 1.0) * colDiffuse * fragColor;
}
