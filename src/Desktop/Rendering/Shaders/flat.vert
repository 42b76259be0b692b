// The cheapest light: sun and sky on each face, with no haze to work out; the world drawn with it throws no shadows.
uniform vec3 sunDirection, sun, skyLight, groundLight;
uniform float unlit, additive;
SHADING out vec4 shade;

void main()
{
    vec3 world = (pose * vec4(position, 1.0)).xyz;
    gl_Position = project(world);

    vec3 facing = normalize(mat3(pose) * normal);
    vec3 light = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) + sun * max(dot(facing, -sunDirection), 0.0);
    vec4 paint = color * tint;
    vec3 lit = mix(paint.rgb * mix(light, vec3(1.0), max(glow, unlit)), overlay.rgb, overlay.a);
    shade = vec4(min(lit, 1.0) * paint.a, paint.a * (1.0 - additive));
}
