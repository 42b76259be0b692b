// A figure's parts move apart: each corner takes its part's pose from the instance's run of poses (see figure.glsl).
layout(location = 10) in float part;
uniform samplerBuffer poses;
uniform int partCount;
mat4 pose;
#define main shadeCorner
