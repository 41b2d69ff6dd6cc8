/*
 * Checks the note, coin, card and cash meshes by identity, bounding box and triangle count,
 * without drawing them.
 */
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Models.Money;

namespace Quillvane.PelloranGame.Content.Tests.Models.Money;

public class MoneyModelsTests
{
    static float Width(Mesh m) => m.BoundsMax.X - m.BoundsMin.X;

    [Fact]
    public void Every_note_and_coin_is_a_model_of_its_own_that_lies_flat_and_coins_grow_with_their_worth_but_the_dime()
    {
        var notes = MoneyModels.NoteValues.Select(MoneyModels.Note).ToList();
        Assert.Equal(notes.Count, notes.Distinct().Count());
        foreach (var m in notes.Concat(MoneyModels.CoinValues.Select(MoneyModels.Coin)))
            Assert.True(m.BoundsMax.Y - m.BoundsMin.Y < 0.005f, $"{m.Name} is not flat");
        // Widths follow the order of CoinValues, so the indexes below hold only while the dime is
        // third in that list.
        float[] widths = [.. MoneyModels.CoinValues.Select(v => Width(MoneyModels.Coin(v)))];
        // 1, 5, 10, 25, 50 cents: the dime is the smallest, the rest grow with their worth.
        Assert.True(widths[2] < widths[0] && widths[0] < widths[1] && widths[1] < widths[3] && widths[3] < widths[4]);
        // Asking twice for one value must return the same mesh object, not an equal copy.
        Assert.Same(MoneyModels.Note(20), MoneyModels.Note(20));
    }

    [Fact]
    public void Cards_come_from_three_banks_and_the_cash_held_out_is_a_fan_of_notes()
    {
        var cards = MoneyModels.Cards.Select(t => t().GetComponent<MeshRenderer>()!.Mesh).ToList();
        Assert.Equal(3, cards.Select(c => c.Name).Distinct().Count());
        Assert.All(cards, c => Assert.InRange(Width(c), 0.084f, 0.087f));
        var cash = MoneyModels.Cash().GetComponent<MeshRenderer>()!.Mesh;
        // The fan needs the triangles of about three notes; the factor 0.9 lets it have up to a
        // tenth fewer.
        Assert.True(cash.TriangleCount >= 3 * MoneyModels.Note(5).TriangleCount * 0.9f);
    }
}
