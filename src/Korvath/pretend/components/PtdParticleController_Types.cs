namespace Korvath.Pretend;

public sealed partial class PtdParticleController
{
    /// <summary>How the particles of an effect move.</summary>
    public enum ParticleType
    {
        Confetti = 0,
        Dust = 1,
        Splash = 2,
        Spread = 3,
        Twinkle = 4,
    }

    /// <summary>A range of whole numbers from <see cref="min"/> up to, not including, <see cref="max"/>; 0 … 0 means "use the kind's own".</summary>
    public struct ParticleRangeCustomization
    {
        public int min;
        public int max;

        public ParticleRangeCustomization(int minRange, int maxRange)
        {
            min = minRange;
            max = maxRange;
        }

        /// <summary>Both ends are zero: the range does not replace the kind's own.</summary>
        public readonly bool IsUnset => min == 0 && max == 0;
    }

    /// <summary>A pattern that re-picks every particle's picture from the pictures <see cref="m_limitStart"/> to <see cref="m_limitEnd"/>, both included.</summary>
    public sealed class LimitSpriteSelectionEv : BaseReceiverEv
    {
        public int m_limitStart;
        public int m_limitEnd;
    }
}
