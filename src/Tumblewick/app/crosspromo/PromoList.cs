namespace CrossPromo;

/// <summary>One list of a downloaded feed with its stored counterpart, and the line logged before its icons load.</summary>
public sealed record PromoList(string StartLine, List<IconData> Downloaded, List<IconData> Stored);
