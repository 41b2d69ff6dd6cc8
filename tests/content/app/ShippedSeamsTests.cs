using System.Reflection;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Content.Tests.App;

public class ShippedSeamsTests
{
    [Fact]
    public void Every_seam_of_the_shipped_game_is_filled_but_those_listed_as_waiting_for_a_later_piece()
    {
        using var game = new ShippedGame();
        game.Seconds(2);
        Assert.True(GameManager.Instance!.DataLoaded);

        var empty = EmptySeams(game.World);
        Assert.Empty(empty.Except(WaitingSeams.All.Keys));           // a new seam left empty: fill it, or list it with its piece
        Assert.Empty(WaitingSeams.All.Keys.Except(empty));           // a listed seam now filled: strike it off the list
    }

    /// <summary>
    /// "Holder.Slot" of every seam left empty on a live component: a settable property or a field of one of the game's
    /// interfaces, and every slot of a holder of seams. A stand-in that plays nothing counts as empty.
    /// </summary>
    static SortedSet<string> EmptySeams(World world)
    {
        var empty = new SortedSet<string>();
        foreach (var component in world.FindAll<Component>())
            foreach (var property in component.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                var type = property.PropertyType;
                if (type.Name.EndsWith("Seams", StringComparison.Ordinal) && property.GetValue(component) is { } holder)
                {
                    foreach (var slot in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                        if (IsEmpty(slot.GetValue(holder))) empty.Add(type.Name + "." + slot.Name);
                }
                else if (IsGameSeam(type) && property.SetMethod?.IsPublic == true && IsEmpty(property.GetValue(component)))
                    empty.Add(property.DeclaringType!.Name + "." + property.Name);
            }
        foreach (var component in world.FindAll<Component>())
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (IsGameSeam(field.FieldType) && IsEmpty(field.GetValue(component)))
                    empty.Add(field.DeclaringType!.Name + "." + field.Name);
        return empty;
    }

    static bool IsGameSeam(Type type) =>
        type.IsInterface && type.Namespace?.StartsWith("Quillvane.PelloranGame", StringComparison.Ordinal) == true;

    static bool IsEmpty(object? value) => value is null or SilentUiSounds;
}
