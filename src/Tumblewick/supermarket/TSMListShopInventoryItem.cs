using Korvath;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>One picture of a shopping list: the grocery wanted, shown until it is carted, when an optional tick takes its place.</summary>
public sealed class TSMListShopInventoryItem : Behaviour
{
    const float PictureMaxSize = 100;

    /// <summary>Shown once the grocery is carted; may be absent.</summary>
    [Authored] Node? m_doneMark;

    Image? m_image;

    public string Id { get; private set; } = "";

    /// <summary>Puts a grocery on this picture, at its native size shrunk to at most 100, and shows it.</summary>
    public void SetData(string id, Sprite? sprite)
    {
        m_image = GetBehaviour<Image>();
        Id = id;
        if (m_image != null)
        {
            m_image.Sprite = sprite;
            m_image.SetMaxSize(PictureMaxSize);
        }
        Show(true);
    }

    public void Show(bool flag) => Node.SetActive(flag);

    /// <summary>The grocery is in the cart: the picture leaves the list and the tick shows.</summary>
    public void OnCarted()
    {
        Show(false);
        m_doneMark?.SetActive(true);
    }
}
