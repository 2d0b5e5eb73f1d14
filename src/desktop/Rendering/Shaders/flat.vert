layout(location = 0) in vec3 position;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;
uniform mat4 transform;
out vec2 uv;
out vec3 place;
flat out vec4 color;

void main()
{
    uv = cornerUv;
    color = cornerColor;
    place = shadowPlace(vec4(position, 1.0));
    gl_Position = vec4(position, 1.0) * transform;
}
