// A merged batch comes posed and lit (see BatchMerger): its corners stand in the world, with their shade for colour.
SHADING out vec4 shade;

void main()
{
    gl_Position = project(position);
    shade = color;
}
