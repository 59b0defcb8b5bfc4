#version 330

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
// Seconds of game time, sway as a fraction of the width, crests over the view's height, radians per second.
uniform float time;
uniform float amplitude;
uniform float waves;
uniform float speed;

out vec4 finalColor;

void main()
{
    vec2 uv = fragTexCoord;
    // Two crossing waves, so the mirror wobbles rather than slides.
    float sway = sin(uv.y * waves + time * speed) + 0.5 * sin(uv.y * waves * 2.3 - time * speed * 1.7);
    uv.x += sway * amplitude;
    uv.y += 0.4 * amplitude * sin(uv.x * waves * 0.5 + time * speed * 0.8);
    vec4 mirrored = texture(texture0, uv);
    finalColor = vec4(mirrored.rgb, 1.0) * colDiffuse * fragColor;
}
