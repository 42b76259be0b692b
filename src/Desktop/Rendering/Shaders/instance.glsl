layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in float glow;
layout(location = 4) in mat4 pose;
layout(location = 8) in vec4 tint;
layout(location = 9) in vec4 overlay;
uniform mat4 viewProjection;

// The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.
vec4 project(vec3 world)
{
    vec4 clip = viewProjection * vec4(world, 1.0);
    return vec4(clip.xy, clip.z * 2.0 - clip.w, clip.w);
}
