namespace Tumblewick.SelfPlay;

/// <summary>The menu as a parent and child meet it: the privacy consent accepted with a tap when it shows, then Play. The parental gate is never answered.</summary>
public sealed class MenuPlayer() : ScenePlayer("Menu")
{
    const string Accept = "/Engine/Privacy/Content/Card/Accept";
    const string PlayButton = "/Canvas/PlayPulse/Play";

    public override void Play(Sight sight, Hand hand)
    {
        // A child looks before pressing; the consent fades in over the first moments.
        if (sight.SceneSeconds < 1)
            return;
        var accept = sight.Showing(Accept);
        if (accept != null)
        {
            hand.Tap(Sight.CentreOf(accept));
            hand.Rest(1);
            return;
        }
        if (sight.Showing(PlayButton) is { } play)
        {
            hand.Tap(Sight.CentreOf(play));
            hand.Rest(1);
        }
    }
}
