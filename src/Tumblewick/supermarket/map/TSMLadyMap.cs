using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;

namespace Tumblewick.Supermarket;

/// <summary>The store map's greeter: she stands by the map and says "let's shop" on the run's first visit only; later visits hear "map_store" instead.</summary>
public sealed class TSMLadyMap : PtdComponentActive
{
    const float LetsShopDelay = 0.5f;

    /// <summary>Runs once after every object of the scene has been set up: shows the greeter on the first visit and plays the visit's voice line.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        var engine = sceneStarter.Engine;
        var system = engine?.GetSystem<TSMSystem>();
        var sfx = engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        var first = system is { HasEnteredMap: false };
        Node.SetActive(first);
        if (!first)
        {
            sfx?.PlaySound(Constants.SfxVoiceMoreShop);
            return;
        }
        system!.HasEnteredMap = true;
        sfx?.PlaySound(Constants.SfxVoiceLetShop, delay: LetsShopDelay);
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
