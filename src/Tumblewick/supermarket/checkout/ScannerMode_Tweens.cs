using Korvath.Tween;

namespace Tumblewick.Supermarket;

public sealed partial class ScannerMode
{
    const string m_tweenIdle = "idle2";
    const string m_tweenScan = "scan";
    const string m_tweenReset = "resetscanner";
    const string m_tweenPut = "put";
    const string m_tweenIdleCashier = "idlecashier";
    const string m_tweenScanCashier = "scancashier";
    const string m_tweenResetCashier = "resetcashier";

    // The scanner's beep follows the drop by this long, as the grocery reaches the glass.
    const float ScanSoundDelay = 1.3f;

    static readonly string[] s_idle = [m_tweenIdle];
    static readonly string[] s_scan = [m_tweenScan];
    static readonly string[] s_reset = [m_tweenReset];
    static readonly string[] s_put = [m_tweenPut];
    static readonly string[] s_idleCashier = [m_tweenIdleCashier];
    static readonly string[] s_scanCashier = [m_tweenScanCashier];
    static readonly string[] s_resetCashier = [m_tweenResetCashier];

    OnCompleteCallback? m_afterFirstReset;
    OnCompleteCallback? m_afterPut;
    OnCompleteCallback? m_afterSecondReset;
    OnCompleteCallback? m_afterFirstResetCashier;
    OnCompleteCallback? m_afterScanCashier;
    OnCompleteCallback? m_afterSecondResetCashier;

    /// <summary>Whether the scanner's put sequence runs.</summary>
    public bool IsPutting => m_isPuttingtem;

    /// <summary>Whether the cashier's scan sequence runs.</summary>
    public bool IsCashierScanning => m_isCashierScanningitem;

    /// <summary>The scanner's pose for a grocery put down: reset, put, reset, and back to idle, which ends the sequence.</summary>
    void StartPutSequence()
    {
        m_isPuttingtem = true;
        m_afterSecondReset ??= () =>
        {
            m_isPuttingtem = false;
            PlayTween(s_idle);
        };
        m_afterPut ??= () => PlayTween(s_reset, m_afterSecondReset);
        m_afterFirstReset ??= () => PlayTween(s_put, m_afterPut);
        Owner.Tweener.StopTween(m_tweenIdle);
        PlayTween(s_reset, m_afterFirstReset);
    }

    /// <summary>The cashier's pose for a grocery put down: reset, scan, reset, and back to idle, which ends the sequence.</summary>
    void StartCashierScanSequence()
    {
        m_isCashierScanningitem = true;
        m_afterSecondResetCashier ??= () =>
        {
            m_isCashierScanningitem = false;
            PlayTween(s_idleCashier);
        };
        m_afterScanCashier ??= () => PlayTween(s_resetCashier, m_afterSecondResetCashier);
        m_afterFirstResetCashier ??= () => PlayTween(s_scanCashier, m_afterScanCashier);
        Owner.Tweener.StopTween(m_tweenIdleCashier);
        PlayTween(s_resetCashier, m_afterFirstResetCashier);
    }

    void PlayTween(string[] id, OnCompleteCallback? then = null) => Owner.Tweener.PlayThen(id, then);
}
