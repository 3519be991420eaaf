/*
 * Checks how ToggleController keeps its list in step with the on/off state of its units. A unit
 * can only be flipped, so the tests read ToggleFlag after each operation to see which way it went,
 * and read the list separately.
 */
namespace Korvath.Tests.Util;

public sealed class ToggleControllerTests
{
    sealed class Unit(bool on = false) : IToggleableUnit
    {
        bool m_on = on;

        /// <summary>
        /// This flips rather than sets, so a second call undoes the first and an extra call in the
        /// controller would show up as a wrong state.
        /// </summary>
        public void SetToggle() => m_on = !m_on;

        public bool ToggleFlag() => m_on;
    }

    readonly ToggleController m_controller = new();

    [Fact]
    public void Adding_switches_a_unit_on_and_lists_it()
    {
        var unit = new Unit();

        Assert.True(m_controller.AddToggleable(unit, removeIfExists: false));
        Assert.True(unit.ToggleFlag());
        Assert.True(m_controller.Contains(unit));
        // A repeated add without removal returns false and leaves the single entry in place.
        Assert.False(m_controller.AddToggleable(unit, removeIfExists: false));
        Assert.Equal(1, m_controller.Count());
    }

    [Fact]
    public void Adding_a_listed_unit_with_remove_switches_it_off_and_unlists_it()
    {
        var unit = new Unit();
        m_controller.AddToggleable(unit, removeIfExists: false);

        // The result is false here too, but this time the unit has been switched off and dropped
        // from the list.
        Assert.False(m_controller.AddToggleable(unit, removeIfExists: true));
        Assert.False(unit.ToggleFlag());
        Assert.Equal(0, m_controller.Count());
    }

    [Fact]
    public void A_unit_already_on_is_not_listed_and_removing_it_switches_it_off()
    {
        var unit = new Unit(on: true);

        Assert.False(m_controller.AddToggleable(unit, removeIfExists: false));
        Assert.Empty(m_controller.GetToggleables());
        // Removal works on the unit's state even though the list is empty.
        m_controller.RemoveToggleable(unit);
        Assert.False(unit.ToggleFlag());
    }

    [Fact]
    public void Clear_flips_every_listed_unit_and_empties_the_list()
    {
        var a = new Unit();
        var b = new Unit();
        m_controller.AddToggleable(a, false);
        m_controller.AddToggleable(b, false);

        m_controller.Clear();

        Assert.False(a.ToggleFlag() || b.ToggleFlag());
        Assert.Equal(0, m_controller.Count());
    }
}
