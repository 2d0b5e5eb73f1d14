uniform sampler2D footprint;
in vec2 uv;
in float height;
out vec4 result;

void main()
{
    // The stamp stands a little proud of the mesh's middle and falls ever more steeply, so it has no visible rim.
    float away = texture(footprint, uv).r;
    float stamp = height + 0.3 - 0.85 * away / sqrt(1.001 - away);
    result = vec4((stamp - LowestHeight) / HeightRange);
}
