using System.Globalization;
using Korvath;
using Korvath.Core;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>
/// Keeps every external link behind a question a young child cannot answer: a small sum with a few answer buttons.
/// The right answer opens the link through the host's link opener; a wrong one, or the close button, closes the
/// gate and opens nothing. Only configured http and https addresses get as far as the question.
/// </summary>
public sealed class TmblwkPtdParentalGate : Behaviour, ISystem
{
    [Authored] Node? m_panel;
    [Authored] Text? m_question;
    [Authored] Text?[] m_answers = [];
    [Authored] int m_smallestAddend = 3;
    [Authored] int m_largestAddend = 9;
    string m_address = "";
    int m_correctIndex = -1;

    /// <summary>Whether the gate is asking.</summary>
    public bool IsOpen => m_panel?.ActiveSelf ?? false;

    /// <summary>The address the gate guards while it asks.</summary>
    public string Address => m_address;

    /// <summary>The sum's answer while the gate asks.</summary>
    public int Expected { get; private set; }

    /// <summary>Runs once while the engine creates the systems: the gate starts closed.</summary>
    public void InitSystem() => Close();

    public void StartSystem(KorEngine gameEngine)
    {
    }

    public void UpdateSystem(float dt)
    {
    }

    /// <summary>A scene change closes a gate left open: the link it guarded belonged to the scene that is gone.</summary>
    public void OnChangeScene(int index) => Close();

    /// <summary>
    /// Asks the grown-up before the address opens: shows a new sum with its answers in random places. An empty address
    /// or one that is not http or https is logged and refused; false then.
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
        if (m_panel == null || m_question == null || m_answers.Length < 2 || Array.Exists(m_answers, static a => a == null))
        {
            Stage.Log.Error("parental gate: the gate has no panel, question or answers; the link is not opened");
            return false;
        }
        m_address = address;
        Ask();
        m_panel.SetActive(true);
        return true;
    }

    /// <summary>An answer button, by its place: the right one opens the guarded address; any answer closes the gate.</summary>
    public void Answer(int index)
    {
        if (!IsOpen)
            return;
        var address = m_address;
        var right = index == m_correctIndex;
        Close();
        if (right)
            Stage.Links.Open(address);
        else
            Stage.Log.Info("parental gate: wrong answer; the link stays closed");
    }

    /// <summary>Closes the gate without opening anything.</summary>
    public void Close()
    {
        m_address = "";
        m_correctIndex = -1;
        Expected = 0;
        m_panel?.SetActive(false);
    }

    /// <summary>Writes a new sum and its answers: the right one and nearby wrong ones, all different, none below 1.</summary>
    void Ask()
    {
        var random = MathExtensions.GetRandom();
        var low = Math.Max(1, Math.Min(m_smallestAddend, m_largestAddend));
        var high = Math.Max(low, m_largestAddend);
        var a = random.Next(low, high + 1);
        var b = random.Next(low, high + 1);
        Expected = a + b;
        m_question!.Value = $"{a} + {b} = ?";
        var choices = new List<int> { Expected };
        while (choices.Count < m_answers.Length)
        {
            var offset = random.Next(1, 4 + m_answers.Length) * (random.Next(2) == 0 ? -1 : 1);
            var wrong = Expected + offset;
            if (wrong >= 1 && !choices.Contains(wrong))
                choices.Add(wrong);
        }
        for (var i = choices.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (choices[i], choices[j]) = (choices[j], choices[i]);
        }
        for (var i = 0; i < m_answers.Length; i++)
            m_answers[i]!.Value = choices[i].ToString(CultureInfo.InvariantCulture);
        m_correctIndex = choices.IndexOf(Expected);
    }

    static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
}
