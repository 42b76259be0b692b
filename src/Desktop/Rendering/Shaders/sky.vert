// A dome around the eye, pushed to the far end of the depth range.
uniform vec3 eye, horizon, zenith;
SHADING out vec4 shade;

void main()
{
    vec4 clip = project(eye + position * 100.0);
    gl_Position = vec4(clip.xy, clip.w * 0.99999, clip.w);
    shade = vec4(mix(horizon, zenith, color.r), 1.0);
}
