/*
 * Rebuilds a graphic's mesh as several shifted, recoloured copies, with the untouched mesh last
 * when the base is visible. ModifyMesh takes a snapshot of the incoming mesh, has build fill the
 * output lists from it, and replaces the mesh with them. The output lists are kept between calls
 * and made anew when the vertex count, the number of copies or the base's visibility changes. The
 * colour and distance setters mark the graphic's mesh dirty so that the outline is built again.
 */
namespace Lorvane.Game.UI;

/// <summary>
/// An outline made of copies of a graphic's mesh, spread round a circle and drawn under it in one colour. Buttons colour
/// it with their state.
/// </summary>
public sealed class CircleOutline : Component, IMeshModifier
{
    private const float COLOR_CHANGE_EPSILON = 1e-10f;

    private readonly List<FlatVertex> m_baseVertexList = [];
    private readonly List<int> m_baseIndexList = [];
    private List<FlatVertex>? m_vertexList;
    private List<int>? m_indexList;
    private int m_baseVertexCount;
    private int m_lastNEffectNumber = 4;
    private bool m_isLastVisibleBase = true;
    private Color m_EffectColor = new(0, 0, 0, 0.5f);
    private float m_EffectDistance = 1;

    [Stored]
    public int m_nEffectNumber { get; set; } = 4;

    [Stored]
    public bool m_UseGraphicAlpha { get; set; } = true;

    [Stored]
    public bool m_isVisibleBase { get; set; } = true;

    [Stored]
    public Color effectColor
    {
        get => m_EffectColor;
        set
        {
            // Squared distance over the four channels, so the limit is squared too: a change of
            // one channel by less than 0.00001 is ignored and causes no rebuild.
            var difference = value - m_EffectColor;
            if (difference.R * difference.R + difference.G * difference.G + difference.B * difference.B + difference.A * difference.A < COLOR_CHANGE_EPSILON)
                return;

            m_EffectColor = value;
            invalidate();
        }
    }

    [Stored]
    public float effectDistance
    {
        get => m_EffectDistance;
        set
        {
            if (value == m_EffectDistance)
                return;

            m_EffectDistance = value;
            invalidate();
        }
    }

    public void ModifyMesh(UIMesh mesh)
    {
        if (!IsRunning)
            return;

        // The source is copied first because build reads it once per copy, while the mesh itself
        // is replaced at the end.
        m_baseVertexList.Clear();
        m_baseVertexList.AddRange(mesh.Vertices);
        m_baseIndexList.Clear();
        m_baseIndexList.AddRange(mesh.Indices);
        if (m_baseVertexList.Count != m_baseVertexCount || m_isVisibleBase != m_isLastVisibleBase)
        {
            m_vertexList = null;
            m_baseVertexCount = m_baseVertexList.Count;
            m_isLastVisibleBase = m_isVisibleBase;
        }

        if (m_vertexList == null || m_nEffectNumber != m_lastNEffectNumber)
        {
            // Both lists are created together, so a non-null vertex list implies a non-null index
            // list. The extra one leaves room for the base mesh.
            m_vertexList = new(m_baseVertexCount * (m_nEffectNumber + 1));
            m_indexList = new(m_baseIndexList.Count * (m_nEffectNumber + 1));
            m_lastNEffectNumber = m_nEffectNumber;
        }

        build(m_vertexList, m_indexList!);
        mesh.Replace(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_vertexList), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_indexList));
    }

    private void build(List<FlatVertex> vertices, List<int> indices)
    {
        vertices.Clear();
        indices.Clear();
        var color = toColor32(m_EffectColor);
        int copies = Math.Max(0, m_nEffectNumber);
        for (int copy = 0; copy < copies; copy++)
        {
            // Even steps round the full circle: four copies sit at 0, 90, 180 and 270 degrees.
            // With zero copies the loop body, and so this division, is not reached.
            float angle = copy * 2 * MathF.PI / copies;
            var offset = new Vector3(m_EffectDistance * MathF.Cos(angle), m_EffectDistance * MathF.Sin(angle), 0);
            appendCopy(vertices, indices, vertex => vertex with { Position = vertex.Position + offset, Color = shadowColor(color, vertex.Color) });
        }

        // Added last, so that its triangles are drawn over the copies.
        if (m_isVisibleBase)
            appendCopy(vertices, indices, vertex => vertex);
    }

    private void appendCopy(List<FlatVertex> vertices, List<int> indices, Func<FlatVertex, FlatVertex> shape)
    {
        // Indices in the source count from its own first vertex, so each copy shifts them by what
        // is already in the list: with 4 base vertices, index 2 of the second copy becomes 6.
        int first = vertices.Count;
        foreach (var vertex in m_baseVertexList)
            vertices.Add(shape(vertex));
        foreach (int index in m_baseIndexList)
            indices.Add(first + index);
    }

    /// <summary>
    /// Scales the outline's alpha by the vertex's own, so a fading graphic fades its outline: 128
    /// and 128 give 128 * 128 / 255 = 64. The product is computed as an int and does not overflow a
    /// byte.
    /// </summary>
    private Color32 shadowColor(Color32 effect, Color32 baseColor) =>
        m_UseGraphicAlpha ? effect with { A = (byte)(baseColor.A * effect.A / 255) } : effect;

    // Each channel clamped, scaled to 255 and rounded half to even.
    private static Color32 toColor32(Color color) => new(channel(color.R), channel(color.G), channel(color.B), channel(color.A));

    private static byte channel(float value) => (byte)Math.Round(Math.Clamp(value, 0, 1) * 255, MidpointRounding.ToEven);

    private void invalidate()
    {
        m_vertexList = null;
        GetComponent<Graphic>()?.SetMeshDirty();
    }
}
