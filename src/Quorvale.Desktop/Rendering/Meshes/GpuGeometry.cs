/*
 * Uploads a mesh's vertices and indices once and draws ranges of them in any number of copies. The
 * constructor records the buffers and their layout in a vertex array; after that, Place fills the
 * instance buffer and Draw issues the call. That buffer belongs to the caller and may serve many
 * geometries, so Place must directly precede the draws that rely on it.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A mesh's triangles at one level of detail, in the graphics driver's keeping.</summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    /// <summary>
    /// Follows the four vertex attributes, 0 to 3; an instance's rows take 4 onwards.
    /// </summary>
    private const uint FirstInstanceAttribute = 4;

    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly uint instanceBuffer;
    private readonly bool hasWideIndices;
    private bool isMirrored;

    public GpuGeometry(GL gl, Geometry geometry, uint instanceBuffer)
    {
        (this.gl, this.instanceBuffer) = (gl, instanceBuffer);
        (Pieces, Passes, Bounds) = (geometry.Pieces, geometry.Passes, geometry.Bounds);
        vertexArray = gl.GenVertexArray();
        // Bound before the uploads, because a vertex array records the index buffer bound while it
        // is current.
        gl.BindVertexArray(vertexArray);
        // Nearly every mesh has fewer vertices than two bytes can count, and then its indices take half the memory.
        hasWideIndices = geometry.Vertices.Length > ushort.MaxValue;
        indexBuffer = hasWideIndices
            ? Upload(BufferTargetARB.ElementArrayBuffer, geometry.Indices)
            : UploadNarrowed(geometry.Indices);
        vertexBuffer = Upload(BufferTargetARB.ArrayBuffer, geometry.Vertices);
        DescribeVertices();
        DescribeInstances();
        // Unbound so that a later index buffer binding cannot change this vertex array.
        gl.BindVertexArray(0);
    }

    public Piece[] Pieces { get; }

    public PassRanges Passes { get; }

    public Bounds Bounds { get; }

    /// <summary>Chooses the copies that <see cref="Draw"/> draws. They are all mirrored, or none is.</summary>
    public void Place(ReadOnlySpan<Instance> instances)
    {
        // The first copy speaks for all, so the span must not be empty.
        isMirrored = instances[0].IsMirrored;
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // Replaces the whole content, including copies that another geometry placed.
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// Binds no vertex array of its own but uses the one that Place left bound; copies must not
    /// exceed the number placed.
    /// </summary>
    public void Draw(IndexRange range, int copies = 1)
    {
        if (range.Count == 0)
        {
            return;
        }

        var (type, size) = hasWideIndices
            ? (DrawElementsType.UnsignedInt, sizeof(int))
            : (DrawElementsType.UnsignedShort, sizeof(ushort));
        // Set for each draw, after the pass's fixed state, which resets it to clockwise.
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        // The range counts indices but the driver wants bytes: a start of 300 is 600 with narrow
        // indices and 1200 with wide ones.
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)range.Count, type, (void*)(range.Start * size), (uint)copies);
    }

    /// <summary>
    /// Leaves the instance buffer to its owner.
    /// </summary>
    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <summary>
    /// The casts lose nothing, since at most 65535 vertices means no index above 65534.
    /// </summary>
    private uint UploadNarrowed(ReadOnlySpan<int> indices)
    {
        var narrow = ArrayPool<ushort>.Shared.Rent(indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            narrow[i] = (ushort)indices[i];
        }

        // A rented array can be longer than asked for, so only the filled part is sent. The driver
        // has copied it by the time it goes back to the pool.
        var buffer = Upload(BufferTargetARB.ElementArrayBuffer, narrow.AsSpan(0, indices.Length));
        ArrayPool<ushort>.Shared.Return(narrow);
        return buffer;
    }

    private uint Upload<T>(BufferTargetARB target, ReadOnlySpan<T> data)
        where T : unmanaged
    {
        uint buffer = gl.GenBuffer();
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, data, BufferUsageARB.StaticDraw);
        return buffer;
    }

    private void DescribeVertices()
    {
        // The offsets and types must match the fields of Vertex: 12 bytes of floats, then three
        // packed groups of 4 bytes.
        Describe(0, 3, VertexAttribPointerType.Float, sizeof(Vertex), 0);
        Describe(1, 4, VertexAttribPointerType.Int2101010Rev, sizeof(Vertex), 12);
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), 16);
        Describe(3, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), 20);
    }

    private void DescribeInstances()
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // An instance is four vectors of 16 bytes, so this fills attributes 4 to 7.
        for (int row = 0; row < sizeof(Instance) / sizeof(Vector4); row++)
        {
            uint attribute = FirstInstanceAttribute + (uint)row;
            Describe(attribute, 4, VertexAttribPointerType.Float, sizeof(Instance), row * sizeof(Vector4));
            // Advances once per copy instead of once per vertex.
            gl.VertexAttribDivisor(attribute, 1);
        }
    }

    private void Describe(uint attribute, int components, VertexAttribPointerType type, int stride, int offset)
    {
        gl.EnableVertexAttribArray(attribute);
        // Types other than float are normalised: an unsigned byte of 255 reaches the shader as 1.
        gl.VertexAttribPointer(
            attribute, components, type, type != VertexAttribPointerType.Float, (uint)stride, (void*)offset);
    }
}
