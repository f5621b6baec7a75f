#pragma tag RenderType Opaque
#pragma stage vertex
void main(){}
#pragma stage fragment
void main(){}
