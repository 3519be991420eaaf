namespace CrossPromo;

/// <summary>The popup's single icon.</summary>
public sealed class PopupIcon : CrossPromoIcon
{
}
