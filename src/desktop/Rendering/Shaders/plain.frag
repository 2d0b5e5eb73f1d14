uniform sampler2D picture;
in vec2 uv;
flat in vec4 color;
out vec4 result;

void main()
{
    result = texture(picture, uv) * color;
}
