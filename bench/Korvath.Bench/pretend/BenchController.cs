using Korvath.Pretend;

namespace Korvath.Bench;

/// <summary>A component controller that keeps the components of one kind and walks them every frame, as the scene's controllers do.</summary>
sealed class BenchController<T> : IComponentController where T : class, IComponent
{
    readonly List<T> m_retained = [];

    public int Busy { get; private set; }

    public void BeginInteraction(PtdObject obj)
    {
    }

    public void ProcessInteraction(PtdObject obj)
    {
    }

    public void RetainComponent(IComponent comp)
    {
        if (comp is T kept)
            m_retained.Add(kept);
    }

    public void OnProcessedComponent(IComponent comp)
    {
    }

    public void UpdateController(float dt)
    {
        var busy = 0;
        for (var i = 0; i < m_retained.Count; i++)
        {
            if (m_retained[i].Owner.IsInAction)
                busy++;
        }
        Busy = busy;
    }

    public void OnStartGame()
    {
    }

    public void OnExitGame()
    {
    }
}
