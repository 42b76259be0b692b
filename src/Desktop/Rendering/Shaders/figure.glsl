#undef main

// Four texels a pose, the parts of one instance side by side.
void main()
{
    int first = (gl_InstanceID * partCount + int(part)) * 4;
    pose = mat4(texelFetch(poses, first), texelFetch(poses, first + 1), texelFetch(poses, first + 2), texelFetch(poses, first + 3));
    shadeCorner();
}
