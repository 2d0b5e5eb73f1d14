layout(location = 0) in vec3 position;
layout(location = 1) in vec2 cornerUv;
out vec2 uv;
out float height;

void main()
{
    uv = cornerUv;
    height = position.y;
    gl_Position = vec4(position, 1.0) * shadowTransform;
}
