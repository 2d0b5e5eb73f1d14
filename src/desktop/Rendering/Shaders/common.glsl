#version 330

// Put in front of every shader.

// The shadow map stores world heights within this range.
const float LowestHeight = -1.0;
const float HeightRange = 10.0;

uniform mat4 shadowTransform;
uniform sampler2D shadowMap;

// A point's place in the shadow map, and its height. The light's rays all end on the floor, so this may be interpolated.
vec3 shadowPlace(vec4 point)
{
    vec4 place = point * shadowTransform;
    return vec3(place.xy / place.w * 0.5 + 0.5, point.y);
}

// The light that reaches a place: white in the open, and a cool shade deep under other things.
vec3 lightAt(vec3 place)
{
    float cover = max(texture(shadowMap, place.xy).r * HeightRange + LowestHeight - place.z, 0.0);
    // Squared, so that a shadow sets in gently.
    return mix(vec3(1.0), vec3(0.27, 0.26, 0.4), cover * cover / (cover * cover + 0.3));
}
