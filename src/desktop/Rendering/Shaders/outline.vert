layout(location = 0) in vec3 position;
uniform mat4 transform;
// The circle's radii across and down, and the angle from one copy to the next.
uniform vec4 circle;

void main()
{
    float angle = circle.z * float(gl_InstanceID);
    gl_Position = vec4(position, 1.0) * transform;
    gl_Position.xy += vec2(cos(angle), sin(angle)) * circle.xy * gl_Position.w;
}
