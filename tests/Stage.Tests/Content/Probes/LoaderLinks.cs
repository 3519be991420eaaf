namespace Stage.Tests.Content;

/// <summary>References of every kind, to nodes inside or outside the tree being loaded or copied.</summary>
public sealed class LoaderLinks : Behaviour
{
    public Node? Target;
    public LayoutRect? Area;
    public Image? Picture;
    public IPointerClickHandler? Clickable;
    public ILoaderTarget? Poked;
    public List<Node> Targets = [];
    public LoaderRecord Record = new();
    public LoaderRecord[] Records = [];
    public Sprite? Sprite;
}
