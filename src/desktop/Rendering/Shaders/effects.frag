uniform sampler2D picture;
in vec2 uv;
flat in vec4 color;
flat in vec4 effect;
out vec4 result;

const float ShineWidth = 0.16;

void main()
{
    float grey = effect.x, flash = effect.y, shine = effect.z;
    vec4 texel = texture(picture, uv);
    vec3 tinted = texel.rgb * color.rgb;
    tinted = mix(tinted, vec3(dot(tinted, vec3(0.299, 0.587, 0.114))), grey);

    float across = uv.x * 0.7 + uv.y * 0.3;
    float band = 1.0 - smoothstep(0.0, ShineWidth, abs(across - mix(-ShineWidth, 1.0 + ShineWidth, shine)));
    float alpha = texel.a * color.a;
    result = vec4(mix(tinted, vec3(alpha), max(flash, band * 0.7)), alpha);
}
