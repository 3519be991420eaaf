namespace Supermarket.Tests;

/// <summary>A test that needs a tiny disk to fill: skipped, saying why, where the machine lets no tmpfs be mounted.</summary>
sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "mounting a tmpfs needs root with the right to mount";
    }
}
