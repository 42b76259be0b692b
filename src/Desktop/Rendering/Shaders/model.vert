// Faces are flat, so all lighting is done here and a pixel costs next to nothing, even without a graphics card.
uniform vec3 eye, sunDirection, sun, skyLight, groundLight, horizon;
uniform float hazeStart, hazeEnd, unlit, additive;
SHADING out vec4 shade;

void main()
{
    vec3 world = (pose * vec4(position, 1.0)).xyz;
    gl_Position = project(world);

    // The cofactors keep normals upright on a stretched model.
    vec3 x = pose[0].xyz, y = pose[1].xyz, z = pose[2].xyz;
    vec3 facing = mat3(cross(y, z), cross(z, x), cross(x, y)) * normal;
    facing *= inversesqrt(max(dot(facing, facing), 1e-20));

    vec3 light = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) + sun * max(dot(facing, -sunDirection), 0.0);
    vec4 paint = color * tint;
    vec3 lit = mix(paint.rgb * mix(light, vec3(1.0), max(glow, unlit)), overlay.rgb, overlay.a);
    float haze = clamp((distance(world, eye) - hazeStart) / (hazeEnd - hazeStart), 0.0, 1.0);

    // Premultiplied: light that only adds covers nothing.
    shade = vec4(mix(min(lit, 1.0), horizon, haze) * paint.a, paint.a * (1.0 - additive));
}
