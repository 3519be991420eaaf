using System.Numerics;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// Content for drawing tests: a board 800 x 600 at the centre whose canvas lays 12 x 12 dots, a red crayon 80 x 80
/// at (−300, 0) whose tip is a 10 x 10 node at its centre and which turns blue at "Blue" from "bell", a pencil
/// without a drawer at (−300, 200), and the bell, which only sends.
/// </summary>
static class DrawingContent
{
    public static readonly Vector2 Crayon = new(-300, 0);

    public static readonly Vector2 Pencil = new(-300, 200);

    public static readonly Stage.Color Red = new(1, 0, 0);

    public static readonly Stage.Color Blue = new(0, 0, 1);

    public static string Board(int capacity, bool recycle) =>
        Item("Board", Vector2.Zero, new Vector2(800, 600), $$"""
            { "type": "PtdCanvas", "m_reference": "#dot", "m_size": [12, 12], "m_maxCapacity": {{capacity}}, "m_isRecycleable": {{(recycle ? "true" : "false")}} }
            """, Node("Dot", new Vector2(300, 250), new Vector2(4, 4), """{ "type": "Image", "PointerTarget": false }""", id: "dot"));

    public static string Crayons =>
        Item("Crayon", Crayon, new Vector2(80, 80), $$"""
            { "type": "PtdDraggable" },
            { "type": "PtdDrawer", "m_drawArea": "#tip", "m_color": "#FF0000FF", "m_changeColorEvs": [ { "m_type": "Global", "m_eventId": "Blue", "m_senderId": "bell", "m_color": "#0000FFFF" } ] }
            """, Node("Tip", Vector2.Zero, new Vector2(10, 10), id: "tip"))
        + ", " + Item("Pencil", Pencil, new Vector2(80, 80), """{ "type": "PtdDraggable" }""")
        + ", " + Item("Bell", new Vector2(800, 450), new Vector2(50, 50), Probe());
}
