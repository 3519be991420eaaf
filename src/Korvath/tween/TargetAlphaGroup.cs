using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>Fades a group; below full opacity the group takes no pointers and its buttons no clicks.</summary>
public sealed class TargetAlphaGroup(GroupAlpha alphaGroup) : ITweenTarget<TweenFadeData>
{
    readonly GroupAlpha m_alphaGroup = alphaGroup;

    public TweenFadeData GetTargetData(TweenFadeData data)
    {
        data.Read(new Vector4(m_alphaGroup.Alpha, 0, 0, 0), 1);
        return data;
    }

    public void SetTargetData(TweenFadeData data) => TweenWrites.GroupAlpha(m_alphaGroup, data.Value);

    internal GroupAlpha Group => m_alphaGroup;
}
