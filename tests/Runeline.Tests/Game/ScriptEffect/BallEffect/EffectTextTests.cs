/*
 * Checks how status effects write their numbers into a text. A row of Cases gives a kind, a text
 * with placeholders and the expected result; Build turns the kind into a configured template, and
 * Fill runs the text through it. The kind string ties the two together, so a new row with a new
 * kind needs its own arm in Build, or the test throws.
 */
using System.Text;
using Runeline.Tools.Efficiency;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class EffectTextTests
{
    static string Fill(BallEffectBase effect, string text)
    {
        // The builder goes in by ref, so the result is read from the variable after the call,
        // whichever builder it then holds.
        var sb = new StringBuilder(text);
        effect.ProcessValueKeyword(ref sb);
        return sb.ToString();
    }

    /// <summary>
    /// The output range sets the low and high placeholders: an increment of 2 shows as 2 * 0.5 = +1
    /// and 2 * 3 = +6, and -2 as -1 and -6.
    /// </summary>
    static FakeEfficiency Range() => new() { inValueRange = new(0, 6), outValueRange = new(0.5f, 3) };

    public static TheoryData<string, string, string> Cases =>
        new()
        {
            // Each colour fills its own value, and with an efficiency also its range; a colour at 0 stays unfilled.
            { "inc with efficiency", "$SR% $SRe% $SRm% $SRM% $SB% $SG% $SGm% $SGM% $VD% $ED%", "+2 +2 +1 +6 $SB% -2 -1 -6 8 6" },
            { "inc", "$SR% $SRe% $SRM% $VD% $ED%", "+2 $SRe% $SRM% 8 $ED%" },
            { "dynamic", "$SRM% $SBM% $SGM%", "+1.5 $SBM% +3" },
            { "safe zone", "$SR% $SB% $SG%", "$SR% +1 $SG%" },
            { "final", "$VM%", "1.5" },
            { "mana infusion", "$VX%", "25%" },
            { "rate transfer", "$STO% $STR%", "40% 150%" },
        };

    static BallEffectBase Build(string kind) =>
        kind switch
        {
            "inc with efficiency" => Template<IncStatusBallEffect>(
                kind,
                e =>
                {
                    e.incRed = 2;
                    e.incGreen = -2;
                    e.duration = 8;
                    e.efficiencyFunc = Range();
                }
            ),
            "inc" => Template<IncStatusBallEffect>(
                kind,
                e =>
                {
                    e.incRed = 2;
                    e.duration = 8;
                }
            ),
            "dynamic" => Template<DynamicStatusBallEffect>(kind, e => e.maxStatusVector = new(1.5f, 0, 3)),
            "safe zone" => Template<EverlandBallEffect>(kind, e => e.incBlue = 1),
            "final" => Template<FinalStatusBallEffect>(kind, e => e.finalRed = 1.5f),
            "mana infusion" => Template<ManaInfusionIncStatusBallEffect>(kind, e => e.manaConsumeRate = 0.25f),
            "rate transfer" => Template<RateTransStatusBallEffect>(
                kind,
                e =>
                {
                    // The closing % is part of the placeholder and is replaced with it. Rates
                    // bring their own sign, so 0.4 shows as 40%, while $SR% becomes a bare +2.
                    e.transData.originRate = 0.4f;
                    e.transData.transRate = 1.5f;
                }
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Status_kinds_fill_their_own_placeholders_and_leave_the_rest(string kind, string text, string expected) =>
        Assert.Equal(expected, Fill(Build(kind), text));
}
