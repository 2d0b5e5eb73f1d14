uniform sampler2D picture;
in vec2 uv;
in vec3 place;
flat in vec4 color;
out vec4 result;

void main()
{
    vec3 light = lightAt(place);
    // A quad with no colour at all shows only the shadows that fall on it.
    result = color.a == 0.0 ? vec4(0.0, 0.0, 0.0, 1.0 - light.g) : texture(picture, uv) * color * vec4(light, 1.0);
}
