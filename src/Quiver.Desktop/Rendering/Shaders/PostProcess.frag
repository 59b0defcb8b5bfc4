#version 330

// Saturation, vignette and chromatic aberration over the game view, in one pass.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

// 1 leaves colours as they are, 0 is grey, 2 doubles the saturation.
uniform float saturation;
// 0 to 1: how far from the edges towards the centre the vignette reaches.
uniform float vignette;
// 0 to 1: width of the vignette's soft edge.
uniform float vignetteSmoothness;
uniform vec3 vignetteColor;
// 0 to 1: how far red and blue drift apart towards the edges.
uniform float aberration;

out vec4 finalColor;

// Colour shift in the corners at full aberration, in view sizes.
const float MaxAberration = 0.012;
const vec3 Luma = vec3(0.2126, 0.7152, 0.0722);
// Vignette opacity in the corners at no and at full intensity.
const float LightestVignette = 0.35;
const float DarkestVignette = 1.0;

void main()
{
    vec2 fromCentre = fragTexCoord - vec2(0.5);
    // 0 at the centre, 1 in the corners.
    float distance = length(fromCentre) * 1.41421;

    vec3 colour;
    if (aberration > 0.0)
    {
        // Grows with the square of the distance: the centre stays sharp.
        vec2 shift = fromCentre * distance * MaxAberration * aberration * 1.41421;
        colour.r = texture(texture0, fragTexCoord - shift).r;
        colour.g = texture(texture0, fragTexCoord).g;
        colour.b = texture(texture0, fragTexCoord + shift).b;
    }
    else
    {
        colour = texture(texture0, fragTexCoord).rgb;
    }

    colour = mix(vec3(dot(colour, Luma)), colour, saturation);

    if (vignette > 0.0)
    {
        float start = 1.0 - vignette;
        float amount = smoothstep(start, start + max(vignetteSmoothness, 0.01), distance);
        colour = mix(colour, vignetteColor, amount * mix(LightestVignette, DarkestVignette, vignette));
    }

    finalColor = vec4(colour, 1.0) * colDiffuse * fragColor;
}
