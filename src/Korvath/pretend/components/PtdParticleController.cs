using System.Globalization;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// An effect of small pictures on a node of its own: it makes its particles once, from one template, and an event
/// starts a run in which each particle waits, fades in, moves after its kind and fades out, again and again while
/// the effect loops. A stop event lets the particles finish their present cycle; the node hides when all are done.
/// </summary>
public sealed partial class PtdParticleController : PtdComponentActive, IUpdateableComponent
{
    [Authored] ParticleType m_type;
    [Authored] List<Sprite> m_sprites = [];
    [Authored] Node? m_template;
    [Authored] BaseReceiverEv m_onStartParticleEv = new();
    [Authored] BaseReceiverEv m_onStopParticleEv = new();
    [Authored] LimitSpriteSelectionEv[] m_limitSpriteSelectionEvs = [];
    [Authored] LayoutRect? m_area;
    [Authored] bool m_isLoop;
    [Authored] int m_total;
    [Authored] float m_nativeSizeRatio;
    [Authored] ParticleRangeCustomization m_showDelay;
    [Authored] ParticleRangeCustomization m_speedXRange;
    [Authored] ParticleRangeCustomization m_speedYRange;
    int m_totalDone;
    readonly List<PtdParticle> m_particles = [];
    Random m_rand = null!;
    bool m_isAnimated;
    Image? m_image;

    /// <summary>Each particle starts again after it has faded out.</summary>
    public bool IsLoop => m_isLoop;

    /// <summary>A run is under way.</summary>
    public bool IsAnimated => m_isAnimated;

    /// <summary>The show delay that replaces the kind's own, in hundredths of a second, unless both ends are zero.</summary>
    public ParticleRangeCustomization ShowDelay => m_showDelay;

    public ParticleRangeCustomization SpeedXRange => m_speedXRange;

    public ParticleRangeCustomization SpeedYRange => m_speedYRange;

    public List<PtdParticle> GetParticles() => m_particles;

    /// <summary>
    /// Runs once after every object of the scene has been set up: hides the effect and makes its particles from the
    /// template, each named "particle" and its index, with a picture chosen at random. An effect without a template
    /// or pictures is logged; without pictures its particles keep the template's picture.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        Node.SetActive(false);
        m_rand = MathExtensions.GetRandom();
        m_area ??= Rect;
        m_particles.Clear();
        if (m_template?.GetBehaviour<Image>() == null)
        {
            Stage.Log.Error($"particle effect {Node.Path} of ptd object {Owner.ObjectId} has no template with an image; it makes no particles");
            return;
        }
        if (m_sprites.Count == 0)
            Stage.Log.Warning($"particle effect {Node.Path} of ptd object {Owner.ObjectId} has no pictures; its particles keep the template's picture");
        for (var i = 0; i < m_total; i++)
            m_particles.Add(MakeParticle(i));
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, a start, a stop or a picture range.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (m_onStartParticleEv.Matches(ev, scope, ignoreScope: false))
        {
            OnParticleStart();
            return true;
        }
        if (m_onStopParticleEv.Matches(ev, scope, ignoreScope: false))
        {
            m_isLoop = false;
            return true;
        }
        if (FirstMatch(m_limitSpriteSelectionEvs, ev, scope) is not { } limit)
            return false;
        LimitSprites(limit);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onStartParticleEv).Add(m_onStopParticleEv).Add(m_limitSpriteSelectionEvs);

    /// <summary>Runs every frame, first in the owner's update: while active and running, every particle in order.</summary>
    public void UpdateComponent(float dt)
    {
        if (!IsActive || !m_isAnimated)
            return;
        for (var i = 0; i < m_particles.Count; i++)
            m_particles[i].UpdateParticle(dt);
    }

    /// <summary>
    /// Starts a run unless one is under way: the effect shows and every particle starts waiting for its show delay.
    /// An effect without particles has nothing to wait for, so its run ends at once.
    /// </summary>
    public void OnParticleStart()
    {
        if (m_isAnimated)
            return;
        if (m_particles.Count == 0)
        {
            ParticlesDone();
            return;
        }
        Node.SetActive(true);
        m_isAnimated = true;
        for (var i = 0; i < m_particles.Count; i++)
            m_particles[i].OnInitTimerShow();
    }

    /// <summary>Counts one particle that has finished; the run ends with the last of them.</summary>
    public void OnParticleStop()
    {
        m_totalDone++;
        if (m_totalDone < m_particles.Count)
            return;
        m_isAnimated = false;
        m_totalDone = 0;
        ParticlesDone();
    }

    /// <summary>Hides the effect at the end of a run.</summary>
    public void ParticlesDone()
    {
        Node.SetActive(false);
        Stage.Log.Info("PARTICLE DONE");
    }

    /// <summary>Gives the node the particle behaviour of the effect's kind.</summary>
    public PtdParticle AddParticleScript(Node node) => m_type switch
    {
        ParticleType.Dust => node.AddBehaviour<PtdDust>(),
        ParticleType.Splash => node.AddBehaviour<PtdSplash>(),
        ParticleType.Spread => node.AddBehaviour<PtdSpread>(),
        ParticleType.Twinkle => node.AddBehaviour<PtdTwinkle>(),
        _ => node.AddBehaviour<PtdConfetti>(),
    };

    /// <summary>
    /// Gives the image being set up a picture chosen at random from <paramref name="min"/> up to, not including,
    /// <paramref name="max"/>, at its native size times the ratio when there is one. Without pictures it keeps its own.
    /// </summary>
    public void SetImage(int min, int max)
    {
        if (m_image == null || m_sprites.Count == 0)
            return;
        ShowPicture(m_image, m_sprites[max > min ? m_rand.Next(min, max) : min], m_nativeSizeRatio);
    }

    /// <summary>Puts a picture on a particle's image at its native size, times the ratio when that is greater than 0.</summary>
    internal static void ShowPicture(Image image, Sprite sprite, float nativeSizeRatio)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
        if (nativeSizeRatio > 0)
            image.Rect.SetSize(image.Rect.Size * nativeSizeRatio);
    }

    PtdParticle MakeParticle(int index)
    {
        var template = m_template!;
        var particle = index == 0
            ? AddParticleScript(template)
            : Stage.Instantiate(template, Node, keepWorldPlacement: false).GetBehaviour<PtdParticle>()!;
        var node = particle.Node;
        node.Name = "particle" + index.ToString(CultureInfo.InvariantCulture);
        node.SetParent(Node, keepWorldPlacement: false);
        m_image = node.GetBehaviour<Image>()!;
        m_image.PointerTarget = false;
        SetImage(0, m_sprites.Count);
        particle.InitParticle(this, m_area!);
        return particle;
    }

    /// <summary>
    /// Re-picks every particle's picture from an inclusive range of indices. A range reaching past the pictures is
    /// cut to them, and one that lies wholly outside them changes nothing; both are logged.
    /// </summary>
    void LimitSprites(LimitSpriteSelectionEv limit)
    {
        var start = Math.Max(limit.m_limitStart, 0);
        var end = Math.Min(limit.m_limitEnd, m_sprites.Count - 1);
        if (start != limit.m_limitStart || end != limit.m_limitEnd)
            Stage.Log.Warning($"particle effect {Node.Path} of ptd object {Owner.ObjectId}: picture range {limit.m_limitStart} to {limit.m_limitEnd} reaches past its {m_sprites.Count} pictures; it is cut to them");
        if (start > end)
            return;
        for (var i = 0; i < m_particles.Count; i++)
        {
            m_image = m_particles[i].Image;
            SetImage(start, end + 1);
        }
    }
}
