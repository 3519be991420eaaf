/*
 * Drives the shipped Scanner scene through a TestHost and checks how the random cash heap is laid
 * out, handed over and returned. Tests read the heap through MoneyHeap and the count through the
 * PtdCounter at /Canvas/Main/Paid, whose Max has to equal the number of pieces. xUnit builds a new
 * instance of the class for each test, so the host is not shared between tests, and Dispose ends
 * it. GetRandPos is also called directly, to pin its limits without depending on the sizes in the
 * scene.
 */
using Korvath.Pretend;
using Korvath.Supermarket;
using Stage;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped scanner checkout's cash heap, laid out when the scene opens and shown when the child chooses cash.</summary>
public sealed class TSMMoneyRandomTests : IDisposable
{
    readonly TestHost m_checkout = new TestHost().WithCheckout();

    public void Dispose() => m_checkout.Dispose();

    [Fact]
    public void Every_visit_lays_out_five_to_eight_bills_and_five_to_eight_coins_wholly_inside_their_places_and_the_counter_counts_to_them_all()
    {
        m_checkout.Start("Menu");
        // The layout is random, so one visit proves little; twelve loads on the same host give a
        // wrong count or position more chances to show.
        for (var visit = 0; visit < 12; visit++)
        {
            m_checkout.Host.LoadScene("Scanner");
            m_checkout.Step(2);
            var heap = m_checkout.MoneyHeap;

            Assert.InRange(heap.BillCount, TSMMoneyRandom.MinPieces, TSMMoneyRandom.MaxPieces);
            Assert.InRange(heap.CoinCount, TSMMoneyRandom.MinPieces, TSMMoneyRandom.MaxPieces);
            Assert.Equal(heap.BillCount + heap.CoinCount, heap.Pieces.Count);
            // Written as plain numbers, twice 5 to twice 8, so this line does not follow the
            // constants if MinPieces or MaxPieces is changed.
            Assert.InRange(heap.Pieces.Count, 10, 16);
            Assert.Equal(heap.Pieces.Count, m_checkout.Find("/Canvas/Main/Paid").GetBehaviour<PtdCounter>()!.Max);
            for (var i = 0; i < heap.Pieces.Count; i++)
            {
                var piece = heap.Pieces[i];
                // The list holds the bills first and then the coins: with 6 bills and 5 coins,
                // pieces 0 to 5 are bills and 6 to 10 are coins, and the names run through both
                // without restarting.
                var bill = i < heap.BillCount;
                Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), piece.Name);
                Assert.StartsWith(bill ? "scanner/bill_" : "scanner/coin_", piece.GetBehaviour<Image>()!.Sprite!.Name);
                Assert.Equal(m_checkout.Find(bill ? "/Canvas/Main/CashPayment/Tray/Bills" : "/Canvas/Main/CashPayment/Tray/Coins"), piece.Parent);
                // Positions are measured from the centre of the parent, so a piece stays inside
                // while its distance from the centre is at most half the room less half its own
                // size. The lower limits below allow one unit more.
                var (at, half, room) = (piece.Rect.AnchoredPosition, piece.Rect.Size / 2, piece.Parent!.Rect.Size / 2);
                Assert.InRange(at.X, -room.X + half.X - 1, room.X - half.X);
                Assert.InRange(at.Y, -room.Y + half.Y - 1, room.Y - half.Y);
            }
        }
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 101)]
    [InlineData(250, 100)]
    public void A_piece_as_big_as_its_place_or_bigger_is_centred(float size, float place)
    {
        m_checkout.Start("Scanner");

        // Zero is the centre of the place. At size 101 in place 100 the free room is negative,
        // which must not reach the random range.
        Assert.Equal(0, m_checkout.MoneyHeap.GetRandPos(size, place));
    }

    [Fact]
    public void A_piece_smaller_than_its_place_lies_wholly_inside_it_measured_from_its_centre()
    {
        m_checkout.Start("Scanner");

        var positions = Enumerable.Range(0, 200).Select(_ => m_checkout.MoneyHeap.GetRandPos(60, 100)).ToList();

        // The free room on either side is (100 - 60) / 2 = 20. At -20 the left edge lies at -20 -
        // 30 = -50, exactly on the border; the upper end stops at 19.
        Assert.All(positions, x => Assert.InRange(x, -20, 19));
        // A constant position would pass the range check, so the spread is checked separately.
        Assert.True(positions.Distinct().Count() > 10, "the pieces are not scattered");
    }

    [Fact]
    public void Pieces_handed_over_on_an_earlier_visit_never_move_the_next_visits_heap_out_of_the_tray_even_when_the_money_is_saveable()
    {
        var shipped = File.ReadAllText(Path.Combine(Repository.Content, "scenes", "Scanner.json"));
        const string Piece = "{ \"type\": \"PtdObject\" },\n                {\n                  \"type\": \"PtdDragDrop\"";
        // Split returns one part more than there are matches. The count proves that the text still
        // matches the scene file, spaces and line breaks included; without it Replace could change
        // nothing and the test would no longer cover saveable money.
        Assert.Equal(8, shipped.Split(Piece).Length - 1);
        // Registered under the shipped scene's own name, so both visits, which load "Scanner" by
        // name, get the saveable pieces.
        m_checkout.AddScene("Scanner", shipped.Replace(Piece, Piece.Replace("\"PtdObject\"", "\"PtdObject\", \"m_isSaveable\": true")));
        m_checkout.OpenCheckout("Scanner", "fruit", "apple");
        m_checkout.ScanAll();
        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Cash");
        // The last three pieces are coins, because at least five coins follow the bills in the
        // list.
        foreach (var piece in m_checkout.MoneyHeap.Pieces.Reverse().Take(3))
            m_checkout.Drag(piece.Rect.WorldPosition, m_checkout.Find("/Canvas/Main/CashPayment/CashierHand").Rect.WorldPosition);
        Assert.Equal(3, m_checkout.Find("/Canvas/Main/Paid").GetBehaviour<PtdCounter>()!.Count);
        m_checkout.Tap("/Canvas/Home");
        m_checkout.Step();
        Assert.Equal("Menu", m_checkout.SceneName);

        // This visit loads the scene without OpenCheckout, so the grocery to scan is put in the
        // cart here, before the load.
        m_checkout.System.AddCurrentGrocery("fruit", "apple");
        m_checkout.Host.LoadScene("Scanner");
        m_checkout.Step(2);
        m_checkout.ScanAll();
        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Cash");

        var tray = m_checkout.Find("/Canvas/Main/CashPayment/Tray");
        // A piece's parent is Bills or Coins, and the tray is the parent of those, hence the two
        // steps up.
        Assert.All(m_checkout.MoneyHeap.Pieces, piece => Assert.True(piece.ActiveSelf && piece.Parent!.Parent == tray, $"piece {piece.Name} is not in the tray but under {piece.Parent?.Path}"));
        // Reaching Bagging shows that the second visit's count can still be completed after three
        // pieces were handed over on the first.
        m_checkout.HandAllMoney();
        m_checkout.Step(2);
        Assert.Equal("Bagging", m_checkout.SceneName);
        Assert.Empty(m_checkout.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_piece_let_go_away_from_the_cashier_slides_back_into_the_tray_and_is_not_counted()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "apple");
        m_checkout.ScanAll();
        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Cash");
        var piece = m_checkout.MoneyHeap.Pieces[^1];
        // Read before the drag, as the position the piece must come back to exactly.
        var home = piece.Rect.AnchoredPosition;

        m_checkout.Drag(piece.Rect.WorldPosition, new System.Numerics.Vector2(300, 900));
        m_checkout.Wait(0.4f);

        Assert.True(piece.ActiveSelf);
        Assert.Equal(home, piece.Rect.AnchoredPosition);
        Assert.Equal(0, m_checkout.Find("/Canvas/Main/Paid").GetBehaviour<PtdCounter>()!.Count);
    }
}
