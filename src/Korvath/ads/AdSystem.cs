using Korvath.Core;
using Stage;

namespace Korvath.Ads;

/// <summary>The ad system: holds the placement managers on its node and below it and updates them every frame.</summary>
public sealed class AdSystem : Behaviour, ISystem
{
    IAdPlacementManager[] m_placements = [];

    /// <summary>Runs while the engine creates the systems: collects the placement managers on this node and below it, inactive ones too.</summary>
    public void InitSystem() =>
        m_placements = [.. Node.GetBehavioursInDescendants<IAdPlacementManager>(includeInactive: true)];

    /// <summary>The first placement manager that is a <typeparamref name="T"/>, or none.</summary>
    public T? GetPlacement<T>() where T : class
    {
        foreach (var placement in m_placements)
        {
            if (placement is T found)
                return found;
        }
        return null;
    }

    public void StartSystem(KorEngine gameEngine)
    {
    }

    /// <summary>Every frame: each placement manager, in the order found.</summary>
    public void UpdateSystem(float dt)
    {
        for (var i = 0; i < m_placements.Length; i++)
            m_placements[i].UpdatePlacement(dt);
    }

    public void OnChangeScene(int index)
    {
    }
}
