#version 330

// Depth only: the shadow map keeps how far the light reaches.
void main()
{
}
