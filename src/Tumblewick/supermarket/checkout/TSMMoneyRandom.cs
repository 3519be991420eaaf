using System.Globalization;
using System.Numerics;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Korvath.Supermarket;

/// <summary>
/// The cash payment's heap of money: five to eight bills and five to eight coins, each a copy of a random money
/// template scattered wholly inside its place, and a counter whose limit is the number of pieces, so handing every
/// piece over completes the payment.
/// </summary>
public sealed class TSMMoneyRandom : Behaviour, ISceneController
{
    /// <summary>How many bills, and how many coins, at least and at most.</summary>
    public const int MinPieces = 5;
    public const int MaxPieces = 8;

    // Entries 0 to 3 of the templates are coins, 4 to 7 bills.
    const int CoinStart = 0;
    const int BillStart = 4;
    const int TemplateEnd = 8;

    [Authored] Node[] m_moneyTemplate = [];
    [Authored] LayoutRect? m_moneyPlace;
    [Authored] LayoutRect? m_coinPlace;
    [Authored] PtdCounter? m_counter;
    Random m_rand = MathExtensions.GetRandom();
    readonly List<Node> m_pieces = [];

    /// <summary>The pieces laid out, bills first.</summary>
    public IReadOnlyList<Node> Pieces => m_pieces;

    public int BillCount { get; private set; }

    public int CoinCount { get; private set; }

    /// <summary>
    /// Runs once on the scene's first frame, before any controller starts, so the game controller finds the pieces as
    /// play objects: lays out the bills and the coins and sets the counter's limit to their number.
    /// </summary>
    public void InitSceneController(ISceneStarter sceneStarter)
    {
        m_rand = MathExtensions.GetRandom();
        if (m_moneyPlace == null || m_coinPlace == null || m_moneyTemplate.Length < TemplateEnd)
        {
            Stage.Log.Error($"money heap {Node.Path} needs a bill place, a coin place and {TemplateEnd} money templates; no money is laid out");
            return;
        }
        BillCount = m_rand.Next(MinPieces, MaxPieces + 1);
        for (var i = 0; i < BillCount; i++)
            CloneMoney(i, BillStart, TemplateEnd, m_moneyPlace);
        CoinCount = m_rand.Next(MinPieces, MaxPieces + 1);
        for (var i = 0; i < CoinCount; i++)
            CloneMoney(BillCount + i, CoinStart, BillStart, m_coinPlace);
        if (m_counter != null)
            m_counter.Max = BillCount + CoinCount;
    }

    public void StartSceneController(ISceneStarter sceneStarter)
    {
    }

    public void UpdateSceneController(float dt)
    {
    }

    /// <summary>
    /// One piece: a copy of a random template in [start, end), named by its index, at its own size at a random spot
    /// wholly inside the place. The heap is new on every visit, so a piece is never restored from a saved record: a
    /// record of a piece handed over last time would otherwise hide this time's piece of the same name.
    /// </summary>
    public void CloneMoney(int index, int moneyIndexStart, int moneyIndexEnd, LayoutRect place)
    {
        var template = m_moneyTemplate[m_rand.Next(moneyIndexStart, moneyIndexEnd)];
        var node = Stage.Instantiate(template, place.Node, keepWorldPlacement: false);
        node.Name = index.ToString(CultureInfo.InvariantCulture);
        node.SetActive(true);
        if (node.GetBehaviour<PtdObject>() is { } piece)
            piece.IsSaveable = false;
        var rect = node.Rect;
        rect.SetDefaultScale();
        rect.SetPos(new Vector2(GetRandPos(rect.Width, place.Width), GetRandPos(rect.Height, place.Height)));
        m_pieces.Add(node);
    }

    /// <summary>
    /// A coordinate, from the place's centre, at which a piece of this size lies wholly inside the place. A piece as
    /// big as its place, or bigger, has no such room and is centred.
    /// </summary>
    public float GetRandPos(float moneyRectSize, float placeSize)
    {
        var h = moneyRectSize * 0.5f;
        var low = (int)h;
        var high = (int)(placeSize - h);
        if (high <= low)
            return 0;
        return m_rand.Next(low, high) - placeSize * 0.5f;
    }
}
