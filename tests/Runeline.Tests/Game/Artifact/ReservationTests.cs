/*
 * Checks how a player's status sets resources aside for a holder, charges them and lets borrowed
 * mana flow back. Each test builds its own PlayerField, which starts with 40 mana, and its
 * assertions form one sequence in which later totals depend on earlier spends. ReserveMana opens a
 * claim, CostResourceWithReserve pays toward it, and FinishReserveMana charges the rest or
 * CancelReserveMana drops it. The same Holder has to be passed to those calls, since it is what
 * ties them together.
 */
namespace Runeline.Tests.Game.Artifact;

public class ReservationTests
{
    static readonly PlayerField.Holder Launcher = new(ChangeResourceType.Launch);

    [Theory]
    [InlineData(MagicSchool.ArmorSchool)]
    [InlineData(MagicSchool.DexSchool)]
    public void A_launch_shows_its_cost_as_reserved_and_pays_it_once_or_not_at_all_when_cancelled(MagicSchool school)
    {
        var field = new PlayerField(school);
        var status = field.Status;

        status.ReserveMana(Launcher, 1);
        Assert.Equal(40, status.CurrentMana);
        // ReservedMana is the amount left once the claim is taken off, not the size of the claim:
        // 40 - 4 = 36.
        Assert.Equal(36, status.CurrentStyle!.ReservedMana);
        Assert.True(status.IsStillReserve(Launcher));
        // The reservation blocks nothing by itself.
        Assert.True(status.ResourceEnoughLaunch());

        Assert.Equal(4, status.FinishReserveMana(Launcher));
        // The first finish uses the claim up, so a second one charges 0 and the launch is not paid
        // twice.
        Assert.Equal(0, status.FinishReserveMana(Launcher));
        Assert.Equal(36, status.CurrentMana);

        status.ReserveMana(Launcher, 1);
        status.CancelReserveMana(Launcher);
        Assert.Equal(0, status.FinishReserveMana(Launcher));
        Assert.Equal(36, status.CurrentMana);
        // Cancelling lifts the claim, so the figure returns to the current 36 instead of staying
        // at 32.
        Assert.Equal(36, status.CurrentStyle!.ReservedMana);
    }

    [Fact]
    public void A_short_dexterous_line_pays_the_rest_of_its_minimum_from_stamina_when_it_finishes()
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        var status = field.Status;
        var line = new PlayerField.Holder(ChangeResourceType.Draw);

        status.ReserveMana(line, 2); // 2 units of 3 stamina
        // 10 stamina less the claim of 2 x 3 leaves 4, while mana is untouched by this claim.
        Assert.Equal(4, field.dex.SecondRecourceReserved);
        Assert.Equal(40, field.dex.ReservedMana);

        Assert.Equal(1, status.CostResourceWithReserve(1, line));
        Assert.Equal(9, field.dex.Stamina);
        // The payment lowers stamina from 10 to 9 and the claim from 6 to 5, so 9 - 5 still leaves
        // 4.
        Assert.Equal(4, field.dex.SecondRecourceReserved);
        Assert.True(status.IsStillReserve(line));

        Assert.Equal(5, status.FinishReserveMana(line));
        Assert.Equal(4, field.dex.Stamina);
        Assert.Equal(40, status.CurrentMana);
        Assert.Equal(0, status.FinishReserveMana(line));
    }

    [Fact]
    public void A_line_that_overdraws_its_minimum_has_nothing_left_to_pay_at_the_end()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        var status = field.Status;
        var line = new PlayerField.Holder(ChangeResourceType.Draw);

        status.ReserveMana(line, 3); // 3 mana
        Assert.Equal(2, status.CostResourceWithReserve(1, line)); // 2 mana per unit
        Assert.True(status.IsStillReserve(line));
        Assert.Equal(4, status.CostResourceWithReserve(2, line));
        // 2 + 4 = 6 exceeds the minimum of 3, which closes the claim; the line still pays all 6,
        // hence 34 at the end.
        Assert.False(status.IsStillReserve(line));

        Assert.Equal(0, status.FinishReserveMana(line));
        Assert.Equal(34, status.CurrentMana);
    }

    [Fact]
    public void A_line_that_pays_exactly_its_minimum_keeps_an_empty_reservation_that_costs_nothing_more()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        var line = new PlayerField.Holder(ChangeResourceType.Draw);

        field.Status.ReserveMana(line, 2);
        field.Status.CostResourceWithReserve(1, line);
        // One unit costs 2, equal to the minimum of 2, so the boundary case already counts as no
        // longer reserved.
        Assert.False(field.Status.IsStillReserve(line));
        Assert.Equal(0, field.Status.FinishReserveMana(line));
        Assert.Equal(38, field.Status.CurrentMana);
    }

    [Fact]
    public void Borrowed_mana_flows_back_at_the_style_rate_and_what_does_not_fit_is_lost()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        var status = field.Status;

        Assert.Equal(20, status.CunsumeManaRate(0.5f));
        Assert.Equal(20, status.CurrentMana);
        // WillMana counts the mana in hand plus what is still due back: 20 + 20.
        Assert.Equal(40, field.armed.WillMana);
        field.Pass(1);
        Assert.Equal(30, status.CurrentMana, 3);
        Assert.Equal(10, field.armed.ManaRegeneration, 3);
        Assert.Equal(40, field.armed.WillMana, 3);

        // Refilled meanwhile: the flow of the next steps finds no room and is gone from the pool.
        status.RegainResource(10, ResourceType.Mana);
        // The remaining 10 is released against a full pool of 40, so the debt empties without
        // raising mana.
        field.Pass(1);
        Assert.Equal(40, status.CurrentMana);
        Assert.Equal(0, field.armed.ManaRegeneration, 3);

        // A fraction outside 0 to 1 borrows no more than there is and never drives the pool below 0.
        Assert.Equal(40, status.CunsumeManaRate(3));
        Assert.Equal(0, status.CurrentMana);
        Assert.Equal(40, field.armed.ManaRegeneration);
        status.RefillMana();
        Assert.Equal(0, status.CunsumeManaRate(-1));
        Assert.Equal(0, field.armed.ManaRegeneration);
    }

    [Fact]
    public void A_spend_takes_at_most_what_is_there_and_reports_it()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        field.Status.CostMana(37, ChangeResourceType.Bonus);
        // Only 3 of the 40 remain after the first spend, so a request for 5 returns 3.
        Assert.Equal(3, field.Status.CostMana(5, ChangeResourceType.Launch));
        Assert.Equal(0, field.Status.CurrentMana);
        Assert.False(field.Status.ResourceEnoughLaunch());
    }
}
