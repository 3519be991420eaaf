using System.Globalization;
using Korvath;
using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>
/// Keeps every external link behind a question a young child cannot answer: the sum of two two-digit numbers, typed
/// on a keypad (or the keyboard's digits). Tapping at random almost never gets it right, and a grown-up answers it in
/// seconds. The right answer opens the link through the host's link opener; a wrong one, or the close button, closes
/// the gate and opens nothing, and the next link asks a new sum. When the link cannot be opened (no browser), the
/// card says so and shows the address, so the grown-up is not left wondering. Only configured http and https
/// addresses get as far as the question.
/// </summary>
public sealed partial class TmblwkPtdParentalGate : Behaviour, ISystem
{
    [Authored] Node? m_panel;
    [Authored] Node? m_asking;
    [Authored] Text? m_question;
    [Authored] Text? m_entry;
    [Authored] Node? m_failed;
    [Authored] Text? m_failedAddress;
    [Authored] int m_smallestAddend = 12;
    [Authored] int m_largestAddend = 49;
    [Authored] string m_keySfx = "button";
    string m_address = "";
    SfxManager? m_sfxManager;

    /// <summary>Whether the gate's card is up, asking or saying that the link could not be opened.</summary>
    public bool IsOpen => m_panel?.ActiveSelf ?? false;

    /// <summary>Whether the gate is asking its sum.</summary>
    public bool IsAsking => IsOpen && (m_asking?.ActiveSelf ?? false);

    /// <summary>Whether the card says that the right answer's link could not be opened.</summary>
    public bool LinkFailed => IsOpen && (m_failed?.ActiveSelf ?? false);

    /// <summary>The address the gate guards while it asks, or could not open.</summary>
    public string Address => m_address;

    /// <summary>The sum's answer while the gate asks.</summary>
    public int Expected { get; private set; }

    /// <summary>Runs once while the engine creates the systems: the gate starts closed.</summary>
    public void InitSystem() => Close();

    /// <summary>Runs once after every system was created: takes the sound-effect manager for the keys' sound.</summary>
    public void StartSystem(KorEngine gameEngine) =>
        m_sfxManager = gameEngine.GetSystem<AudioSystem>()?.GetManager<SfxManager>();

    /// <summary>Every frame, with the other systems: while the gate asks, the keyboard's digits type too.</summary>
    public void UpdateSystem(float dt)
    {
        if (IsAsking)
            ReadKeyboard();
    }

    /// <summary>A scene change closes a gate left open: the link it guarded belonged to the scene that is gone.</summary>
    public void OnChangeScene(int index) => Close();

    /// <summary>
    /// Asks the grown-up before the address opens: shows a new sum and an empty answer. An empty address or one that
    /// is not http or https is logged and refused; false then.
    /// </summary>
    public bool Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Stage.Log.Warning("parental gate: no address is configured for this link; nothing is opened");
            return false;
        }
        if (!IsWebAddress(address))
        {
            Stage.Log.Warning($"parental gate: {address} is not an http or https address; nothing is opened");
            return false;
        }
        if (m_panel == null || m_asking == null || m_question == null || m_entry == null || m_failed == null || m_failedAddress == null)
        {
            Stage.Log.Error("parental gate: the gate has no panel, question, answer field or failure card; the link is not opened");
            return false;
        }
        m_address = address;
        Ask();
        m_failed.SetActive(false);
        m_asking.SetActive(true);
        m_panel.SetActive(true);
        return true;
    }

    /// <summary>Closes the gate without opening anything.</summary>
    public void Close()
    {
        m_address = "";
        Expected = 0;
        ClearEntry();
        m_panel?.SetActive(false);
    }

    /// <summary>Writes a new sum of two numbers from the authored range, at least two digits each.</summary>
    void Ask()
    {
        var random = MathExtensions.GetRandom();
        var low = Math.Max(10, Math.Min(m_smallestAddend, m_largestAddend));
        var high = Math.Max(low, m_largestAddend);
        var a = random.Next(low, high + 1);
        var b = random.Next(low, high + 1);
        Expected = a + b;
        m_question!.Value = string.Create(CultureInfo.InvariantCulture, $"{a} + {b} = ?");
        ClearEntry();
    }

    /// <summary>The right answer was typed: the link opens, or, when it cannot, the card says so with the address.</summary>
    void OpenGuardedLink()
    {
        var address = m_address;
        if (Stage.Links.Open(address))
        {
            Close();
            return;
        }
        Stage.Log.Info($"parental gate: {LogText.Address(address)} could not be opened; the address is shown instead");
        m_asking!.SetActive(false);
        m_failedAddress!.Value = address;
        m_failed!.SetActive(true);
    }

    static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
}
