// Presses a model flat onto the ground, along the sun's rays.
uniform vec3 eye, sunDirection, shadow;
uniform float hazeStart, hazeEnd, groundHeight;
SHADING out vec4 shade;

void main()
{
    vec3 world = (pose * vec4(position, 1.0)).xyz;
    world.xz -= sunDirection.xz * max(world.y - groundHeight, 0.0) / sunDirection.y;
    world.y = groundHeight;
    gl_Position = project(world);
    float haze = clamp((distance(world, eye) - hazeStart) / (hazeEnd - hazeStart), 0.0, 1.0);
    shade = vec4(mix(shadow, vec3(1.0), haze), 1.0);
}
