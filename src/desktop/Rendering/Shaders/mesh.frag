uniform sampler2D picture;
in vec2 uv;
in vec3 normal;
in vec3 place;
out vec4 result;

// The light hangs over the viewer's left shoulder, whichever way the camera looks.
const vec3 ToLight = normalize(vec3(-0.35, 0.5, -0.8));
const vec3 Halfway = normalize(ToLight + vec3(0.0, 0.0, -1.0));

void main()
{
    vec3 facing = normalize(normal);
    // The pictures come with shading painted in, so the light only rounds them off.
    float diffuse = 0.7 + 0.38 * dot(facing, ToLight);
    float gloss = max(dot(facing, Halfway), 0.0);
    float highlight = 0.2 * gloss / (90.0 - 89.0 * gloss);
    result = vec4((texture(picture, uv).rgb * diffuse + highlight) * lightAt(place), 1.0);
}
