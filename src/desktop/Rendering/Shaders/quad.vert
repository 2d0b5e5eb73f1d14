layout(location = 0) in vec3 position;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;
layout(location = 3) in vec4 cornerEffect;
uniform mat4 transform;
out vec2 uv;
flat out vec4 color;
flat out vec4 effect;

void main()
{
    uv = cornerUv;
    color = cornerColor;
    effect = cornerEffect;
    gl_Position = vec4(position, 1.0) * transform;
}
