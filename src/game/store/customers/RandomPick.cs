namespace Quillvane.PelloranGame.Store.Customers;

public static class RandomPick
{
    /// <summary>
    /// An index among <paramref name="count"/> items from a uniform draw in [0, 1); a draw of 1 still lands on the
    /// last item, never one past the end.
    /// </summary>
    public static int Index(float draw, int count) => count <= 0 ? 0 : Math.Clamp((int)MathF.Floor(draw * count), 0, count - 1);
}
