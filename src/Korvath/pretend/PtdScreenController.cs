using System.Numerics;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>A scene controller that adapts the scene's root layout to the screen's aspect ratio, once, when the scene starts.</summary>
public sealed class PtdScreenController : Behaviour, ISceneController
{
    const float ThinAspect = 2.17f;
    static readonly Vector2 s_thinDeviceSize = new(524, 1136);

    [Authored] ScreenScaler? m_mainCanvasScaler;
    [Authored] ScaleMode m_screenModeIphoneX = ScaleMode.Expand;
    [Authored] ClipMask? m_mainMask;
    [Authored] LayoutRect? m_gameMainGroup;
    [Authored] float m_minAspectRatioToExpand = 1.5f;
    [Authored] bool m_activeThinDeviceCheck;
    [Authored] LayoutRect? m_mainGroup;

    /// <summary>The size the main group takes on a thin screen; (0, 0) stands for the default size.</summary>
    public Vector2 iphoneXSize;

    /// <summary>
    /// Runs once on the scene's first frame, with the other controllers' initialisation. A screen no taller than
    /// the expand ratio (relative to its width) switches the scaler to the expanding mode and widens the game group;
    /// a screen taller than the thin ratio shrinks the main group to the thin-device size.
    /// </summary>
    public void InitSceneController(ISceneStarter sceneStarter)
    {
        var screen = Stage.Screen.Size;
        var aspect = screen.Y / screen.X;
        if (m_mainCanvasScaler != null)
        {
            if (m_mainMask != null)
                m_mainMask.Enabled = true;
            if (aspect <= m_minAspectRatioToExpand)
            {
                m_mainCanvasScaler.Mode = m_screenModeIphoneX;
                if (m_gameMainGroup != null)
                    m_gameMainGroup.LocalScale = new Vector3(1.11f, 1, m_gameMainGroup.LocalScale.Z);
            }
        }
        if (!m_activeThinDeviceCheck)
            return;
        if (iphoneXSize.X == 0)
            iphoneXSize = s_thinDeviceSize;
        if (aspect > ThinAspect && m_mainGroup != null)
        {
            // Size is relative to the pivot, so the pivot point stays where it is.
            m_mainGroup.SetSize(iphoneXSize);
            m_mainGroup.LocalScale = new Vector3(0.95f, 1, m_mainGroup.LocalScale.Z);
        }
    }

    /// <summary>Does nothing: the layout is adapted once, at initialisation.</summary>
    public void StartSceneController(ISceneStarter sceneStarter)
    {
    }

    /// <summary>Does nothing: the layout is adapted once, at initialisation.</summary>
    public void UpdateSceneController(float dt)
    {
    }
}
