namespace Nestavale.Platform.Rendering;

/// <summary>The unit primitives a <see cref="MeshRenderer"/> draws, sized by its object's scale.</summary>
public enum Shape { Box, Sphere, Cylinder, Capsule, Cone, Plane }
