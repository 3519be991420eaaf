using System.Globalization;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// An effect of pictures spaced evenly round a circle as wide as its area, turning while it runs; each picture may
/// carry the colour of its index. One event starts it and another stops it.
/// </summary>
public sealed class PtdCircularParticleController : PtdComponentActive, IUpdateableComponent
{
    [Authored] List<Sprite> m_sprites = [];
    [Authored] List<Color> m_colors = [];
    [Authored] Node? m_template;
    [Authored] List<BaseReceiverEv> m_onStartParticleEv = [];
    [Authored] List<BaseReceiverEv> m_onStopParticleEv = [];
    [Authored] LayoutRect? m_area;
    [Authored] int m_total;
    [Authored] float m_nativeSizeRatio;
    [Authored] float m_speed;
    readonly List<PtdCircularParticle> m_particles = [];
    Random m_rand = null!;
    bool m_isAnimated;
    int m_totalColor;
    Image? m_image;

    public bool IsAnimated => m_isAnimated;

    public IReadOnlyList<PtdCircularParticle> GetParticles() => m_particles;

    /// <summary>
    /// Runs once after every object of the scene has been set up: makes the particles round the circle, the first
    /// at angle 0, each with a picture and its colour drawn at random, then hides the effect. Without a speed it
    /// turns at 3 radians a second; without a template with an image it makes nothing, and says so.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_rand = MathExtensions.GetRandom();
        m_area ??= Rect;
        if (MathExtensions.Approximately(m_speed, 0))
            m_speed = 3;
        m_totalColor = m_colors.Count > 0 ? m_colors.Count : -1;
        m_particles.Clear();
        if (m_template?.GetBehaviour<Image>() == null)
            Stage.Log.Error($"circular particle effect {Node.Path} of ptd object {Owner.ObjectId} has no template with an image; it makes no particles");
        else
            MakeParticles();
        Node.SetActive(false);
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, a start or a stop.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (AnyMatch(m_onStartParticleEv, ev, scope))
        {
            Start();
            return true;
        }
        if (!AnyMatch(m_onStopParticleEv, ev, scope))
            return false;
        Stop();
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onStartParticleEv).Add(m_onStopParticleEv);

    /// <summary>Runs every frame, first in the owner's update: while active and turning, a step for every particle.</summary>
    public void UpdateComponent(float dt)
    {
        if (!IsActive || !m_isAnimated)
            return;
        for (var i = 0; i < m_particles.Count; i++)
            m_particles[i].UpdateParticle(dt);
    }

    /// <summary>Hides the effect once it has stopped.</summary>
    public void ParticlesDone()
    {
        Node.SetActive(false);
        Stage.Log.Info("PARTICLE DONE");
    }

    /// <summary>
    /// Gives the image being set up a picture drawn from <paramref name="min"/> up to, not including,
    /// <paramref name="max"/>, sized as authored, and tinted with that index's colour unless it is white.
    /// </summary>
    public void SetImage(int min, int max)
    {
        if (m_image == null || m_sprites.Count == 0)
            return;
        var index = max > min ? m_rand.Next(min, max) : min;
        PtdParticleController.ShowPicture(m_image, m_sprites[index], m_nativeSizeRatio);
        if (index < m_totalColor && !IsWhite(m_colors[index]))
            m_image.SetColor(m_colors[index]);
    }

    void MakeParticles()
    {
        var template = m_template!;
        for (var i = 0; i < m_total; i++)
        {
            var particle = i == 0
                ? template.AddBehaviour<PtdCircularParticle>()
                : Stage.Instantiate(template, Node, keepWorldPlacement: false).GetBehaviour<PtdCircularParticle>()!;
            var node = particle.Node;
            node.Name = "particle" + i.ToString(CultureInfo.InvariantCulture);
            node.SetParent(Node, keepWorldPlacement: false);
            m_image = node.GetBehaviour<Image>()!;
            m_image.PointerTarget = false;
            SetImage(0, m_sprites.Count);
            particle.InitParticle(m_area!, i * 2 * MathF.PI / m_total, m_area!.Width / 2, m_speed);
            m_particles.Add(particle);
        }
    }

    /// <summary>Shows the effect and sets every particle turning from home, unless it is shown already.</summary>
    void Start()
    {
        if (Node.ActiveSelf)
            return;
        Node.SetActive(true);
        m_isAnimated = true;
        for (var i = 0; i < m_particles.Count; i++)
            m_particles[i].OnStart();
    }

    void Stop()
    {
        Node.SetActive(false);
        m_isAnimated = false;
        for (var i = 0; i < m_particles.Count; i++)
            m_particles[i].OnStop();
        ParticlesDone();
    }

    static bool AnyMatch(List<BaseReceiverEv> receivers, BaseSenderEv ev, EventScope scope)
    {
        for (var i = 0; i < receivers.Count; i++)
        {
            if (receivers[i].Matches(ev, scope, ignoreScope: false))
                return true;
        }
        return false;
    }

    static bool IsWhite(Color color)
    {
        var (r, g, b, a) = (color.R - 1, color.G - 1, color.B - 1, color.A - 1);
        return r * r + g * g + b * b + a * a < 1e-10f;
    }
}
