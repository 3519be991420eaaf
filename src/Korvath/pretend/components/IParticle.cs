using Stage;

namespace Korvath.Pretend;

/// <summary>One particle of an effect, driven only by its controller.</summary>
public interface IParticle
{
    /// <summary>Runs once, when the controller makes the particle: it keeps its controller and the effect's area.</summary>
    void InitParticle(PtdParticleController controller, LayoutRect area);

    /// <summary>Runs every frame of a run, from the controller, in particle order.</summary>
    void UpdateParticle(float dt);

    /// <summary>Puts the particle at the start of its movement.</summary>
    void ResetParticle();

    /// <summary>Runs at the start of each cycle: the particle resets and waits for its show delay.</summary>
    void OnInitTimerShow();

    /// <summary>Runs when the show delay is over: the particle appears and moves.</summary>
    void OnShow();

    /// <summary>Runs when the particle's life is over: it fades out.</summary>
    void OnHide();
}
