namespace Stage;

/// <summary>
/// A small animation state machine of one layer: named, tagged states with a length, timed by frame time,
/// entered at once or through a timed cross-fade, and typed parameters. Which state plays is decided by code.
/// </summary>
public sealed class Animator : Behaviour
{
    public List<AnimatorParameter> Parameters = [];
    public List<AnimatorState> States = [];

    /// <summary>The state entered on creation; empty means the first state.</summary>
    public string EntryState = "";

    public float Speed = 1;

    readonly Dictionary<string, float> m_values = new(StringComparer.Ordinal);
    int m_current = -1;
    float m_time;
    int m_next = -1;
    float m_nextTime;
    float m_fadeDuration;
    float m_fadeElapsed;

    /// <summary>Whether a cross-fade is under way.</summary>
    public bool IsInTransition => m_next >= 0;

    public AnimatorStateInfo CurrentState => Info(m_current, m_time);

    /// <summary>The state being faded to, or a nameless state when no cross-fade is under way.</summary>
    public AnimatorStateInfo NextState => Info(m_next, m_nextTime);

    /// <summary>Enters a state at once, from its start, ending any cross-fade.</summary>
    public void Play(string state)
    {
        m_current = IndexOf(state);
        m_time = 0;
        m_next = -1;
    }

    /// <summary>Fades to a state over <paramref name="duration"/> seconds; the current state stays current until the fade ends.</summary>
    public void CrossFade(string state, float duration)
    {
        var index = IndexOf(state);
        if (duration <= 0 || m_current < 0)
        {
            Play(state);
            return;
        }
        m_next = index;
        m_nextTime = 0;
        m_fadeDuration = duration;
        m_fadeElapsed = 0;
    }

    public bool HasParameter(string name, AnimatorParameterType type)
    {
        foreach (var parameter in Parameters)
        {
            if (parameter.Name == name && parameter.Type == type)
                return true;
        }
        return false;
    }

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    /// <summary>Runs once: starts every parameter at its value and enters the entry state.</summary>
    protected override void OnCreated()
    {
        foreach (var parameter in Parameters)
            m_values[parameter.Name] = parameter.Value;
        if (States.Count == 0)
            return;
        m_current = EntryState.Length == 0 ? 0 : States.FindIndex(s => s.Name == EntryState);
        if (m_current < 0)
        {
            Node.Host?.Log.Error($"animator on {Node.Path}: entry state {EntryState} does not exist; entering {States[0].Name}");
            m_current = 0;
        }
    }

    /// <summary>Every frame: advances the state's time, and a cross-fade's, by the frame time times the speed.</summary>
    protected override void OnFrame(float dt)
    {
        var step = dt * Speed;
        if (m_current >= 0)
            m_time += step;
        if (m_next < 0)
            return;
        m_nextTime += step;
        m_fadeElapsed += step;
        if (m_fadeElapsed < m_fadeDuration)
            return;
        m_current = m_next;
        m_time = m_nextTime;
        m_next = -1;
    }

    AnimatorStateInfo Info(int index, float time)
    {
        if (index < 0)
            return new AnimatorStateInfo("", "", 0, 0);
        var state = States[index];
        var normalized = state.Length > 0 ? time / state.Length : 1;
        return new AnimatorStateInfo(state.Name, state.Tag, normalized, state.Length);
    }

    int IndexOf(string state)
    {
        var index = States.FindIndex(s => s.Name == state);
        Verify.That(index >= 0, $"animator on {Node.Path} has no state {state}");
        return index;
    }

    void Set(string name, AnimatorParameterType type, float value)
    {
        Verify.That(HasParameter(name, type), $"animator on {Node.Path} has no {type} parameter {name}");
        m_values[name] = value;
    }

    float Get(string name, AnimatorParameterType type)
    {
        Verify.That(HasParameter(name, type), $"animator on {Node.Path} has no {type} parameter {name}");
        return m_values.GetValueOrDefault(name, Parameters.Find(p => p.Name == name)!.Value);
    }
}
