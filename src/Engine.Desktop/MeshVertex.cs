/*
 * Lays out one mesh vertex in memory and describes that layout to the GPU. The struct's field
 * order and the declaration's byte offsets must change together, or the shader reads the wrong
 * bytes.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Diorama.Desktop;

/// <summary>A mesh corner as the stock lit effect reads it: place, normal, colour and texture coordinate.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct MeshVertex(XnaVector3 position, XnaVector3 normal, Microsoft.Xna.Framework.Color color, XnaVector2 uv) : IVertexType
{
    public XnaVector3 Position = position;
    public XnaVector3 Normal = normal;
    public Microsoft.Xna.Framework.Color Color = color;
    public XnaVector2 Uv = uv;

    /// <summary>
    /// Offsets follow the packed field sizes: 12 bytes each for position and normal, 4 for the
    /// colour, 8 for the texture coordinate, so 36 per vertex.
    /// </summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(28, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}
