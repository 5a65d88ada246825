/*
 * Checks the arithmetic behind the spending dialogs: splitting a price over two kinds of orbs,
 * merging material lists, counts left after a use, and the texts and colours that show them. The
 * rules are called directly, without opening a dialog, so each case is a set of inputs and one
 * expected answer.
 */
using Lorvane.Game.Screens;
using ShowType = Lorvane.Game.Screens.UseItemDialog_MaterialDetail.eShowType;

namespace Lorvane.Game.Tests.Screens.Common;

public class SpendingRulesTests
{
    /// <summary>
    /// A price of 5 with 3 free and 10 paid takes the 3 free and 2 paid, leaving 0 and 8. With 3
    /// and 1 the sum of 4 is too small, so both stay untouched.
    /// </summary>
    [Theory]
    // free, paid, price, free after, paid after, possible
    [InlineData(3, 10, 5, 0, 8, true)]
    [InlineData(10, 4, 5, 5, 4, true)]
    [InlineData(0, 5, 5, 0, 0, true)]
    [InlineData(3, 1, 5, 3, 1, false)]
    [InlineData(0, 0, 0, 0, 0, true)]
    public void AnOrbPriceTakesFreeOrbsFirstAndChangesNothingWhenBothFallShort(long free, long paid, long price, long freeAfter, long paidAfter, bool possible)
    {
        var payment = OrbPayment.of(free, paid, price);
        Assert.Equal((freeAfter, paidAfter, possible), (payment.freeAfter, payment.paidAfter, payment.possible));
    }

    [Fact]
    public void MaterialsOfOneKindMergeIntoOneEntryAtTheFirstPlaceWithTheFirstEntrysLook()
    {
        var training = new ObjectIDValue(0x0404000000000001);
        var merged = UseItemDialog_MaterialDetail.merge([
            new(ShowType.Simple, ObjectIDValue.GoldId, 500),
            new(ShowType.MaterilaDetail, training, 20),
            new(ShowType.Simple, ObjectIDValue.GoldId, 250),
            new(ShowType.Simple, training, 10),
        ]);

        // The gold entries give 500 + 250 = 750 and the training entries 20 + 10 = 30. The second
        // keeps the detail look although its later entry was Simple.
        Assert.Equal([new(ShowType.Simple, ObjectIDValue.GoldId, 750), new(ShowType.MaterilaDetail, training, 30)], merged);
    }

    /// <summary>
    /// Using 4 of 3 would give -1, which is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(10, 4u, 6)]
    [InlineData(4, 4u, 0)]
    [InlineData(3, 4u, 0)]
    public void WhatIsLeftAfterAUseNeverGoesBelowNone(long before, uint use, long after) =>
        Assert.Equal(after, UseItemDialog_MaterialDetail.afterOf(before, use));

    /// <summary>
    /// The stock must cover one whole use: 1 held does not pay for a use of 2, while a use of 0 is
    /// payable.
    /// </summary>
    [Theory]
    // held, one use takes, can pay
    [InlineData(0, 1u, false)]
    [InlineData(1, 1u, true)]
    [InlineData(1, 2u, false)]
    [InlineData(2, 2u, true)]
    [InlineData(1, 0u, true)]
    public void AFuelItemIsOfferedOnlyWhenTheStockPaysForAWholeUse(long held, uint useNum, bool canPay) =>
        Assert.Equal(canPay, StaminaRecoverDialog.canPayItems(held, useNum));

    /// <summary>
    /// 0.339 shows 33, so nothing is rounded up. As floats 0.53 and 0.59 lie slightly below their
    /// decimal values, and truncating their exact products with 100 would show 52 and 58.
    /// </summary>
    [Theory]
    [InlineData(1f, "100%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.333f, "33%")]
    [InlineData(0.339f, "33%")]
    [InlineData(53 / 100f, "53%")]
    [InlineData(59 / 100f, "59%")]
    public void ARefillByShareShowsItsPercentTruncated(float rate, string text) => Assert.Equal(text, StaminaItemPanelUISet.ratePercentText(rate));

    /// <summary>
    /// Equal counts before and after keep the normal colour, and a drop from 5 to 4 is highlighted.
    /// </summary>
    [Theory]
    [InlineData(5, 5, UseItemInfoDiffNumUISet.eNumColorType.Normal)]
    [InlineData(5, 4, UseItemInfoDiffNumUISet.eNumColorType.Hightlight)]
    public void AnAfterCountStandsOutOnlyWhenItChanges(long before, long after, UseItemInfoDiffNumUISet.eNumColorType color) =>
        Assert.Equal(color, UseItemInfoDiffNumUISet.colorTypeOf(before, after));
}
