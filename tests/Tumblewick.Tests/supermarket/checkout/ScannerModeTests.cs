using System.Numerics;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped scanner checkout, played through the host's pointer dispatch as a child plays it.</summary>
public sealed class ScannerModeTests : IDisposable
{
    readonly TestHost m_checkout = new TestHost().WithCheckout();

    public void Dispose() => m_checkout.Dispose();

    /// <summary>A point on the counter beside the cart, where a child lets a grocery go.</summary>
    static readonly Vector2 s_counter = new(900, 330);

    [Fact]
    public void Smoke()
    {
        m_checkout.OpenCheckout("Scanner", "fruit", "apple", "banana");
        Assert.Empty(m_checkout.Lines(LogLevel.Error));
        Assert.Equal(2, m_checkout.Scanner.Items.Count);
        foreach (var item in m_checkout.Scanner.Items.Reverse().ToList())
        {
            m_checkout.DragItem(item, s_counter);
            Assert.Equal(ScannerItem.m_stateToBeltArea, item.State);
            m_checkout.Wait(2.5f);
            Assert.Equal(ScannerItem.m_stateOutOfScreen, item.State);
        }
        Assert.Equal("$0.88", m_checkout.TextOf("/Canvas/Main/Checkout/Display/Price"));
        m_checkout.Tap("/Canvas/Main/Checkout/PaymentChoice/Card");
        m_checkout.InsertCard();
        Assert.True(m_checkout.Reader.IsAbleToPress);
        m_checkout.Type("88");
        m_checkout.Enter();
        Assert.Equal("THANKS", m_checkout.TextOf("/Canvas/Main/Checkout/CardReader/Screen"));
        m_checkout.Wait(2.1f);
        Assert.Equal("Store", m_checkout.SceneName);
        Assert.Empty(m_checkout.Lines(LogLevel.Error));
    }
}
