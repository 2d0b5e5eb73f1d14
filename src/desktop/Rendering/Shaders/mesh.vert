layout(location = 0) in vec3 position;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec3 vertexNormal;
uniform mat4 world;
uniform mat4 view;
uniform mat4 transform;
uniform vec4 lift;
out vec2 uv;
out vec3 normal;
out vec3 place;

void main()
{
    vec4 point = vec4(position, 1.0) * world;
    uv = vertexUv;
    normal = vertexNormal * mat3(world) * mat3(view);
    place = shadowPlace(point) + vec3(0.0, 0.0, lift.x);
    gl_Position = point * transform;
}
