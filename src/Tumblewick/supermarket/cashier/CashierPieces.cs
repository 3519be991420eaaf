using Korvath;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>What the checkout's bags, pictures and stamp share: showing a grocery's picture at a size.</summary>
static class CashierPieces
{
    /// <summary>Shows a grocery's picture at its native size, shrunk to at most <paramref name="maxSize"/> across.</summary>
    public static void ShowPicture(Image? image, Sprite? sprite, float maxSize)
    {
        if (image == null)
            return;
        image.Sprite = sprite;
        image.SetMaxSize(maxSize);
    }
}
