using System.Numerics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;
using static Quillvane.Engine.Tests.Navigation.Floor;

namespace Quillvane.Engine.Tests.Navigation;

public class AgentTypeTests
{
    [Fact]
    public void Each_agent_walks_the_surface_built_for_its_type_and_size()
    {
        using var s = new NavigationScene();
        // A wall with a 1.2 m gap: room for a person, not for a wide animal.
        s.Solid(-5, -0.2f, 0, 0.2f);
        s.Solid(1.2f, -0.2f, 5, 0.2f);
        var navigation = NavigationSystem.Of(s.World);
        int animal = navigation.AddAgentType("Animal");
        Assert.Equal(animal, navigation.FindAgentType("Animal"));
        Assert.Equal(animal, navigation.AddAgentType("Animal"));
        Assert.Equal(-1, navigation.FindAgentType("Bird"));
        s.World.Spawn(new Node("Wide surface") { new NavigationSurface { Size = new Vector2(10), AgentRadius = 0.7f, AgentType = animal } });

        var person = s.Agent(At(0.6f, -2));
        var deer = s.Agent(At(0.6f, -2));
        deer.AgentType = animal;
        Assert.True(person.SetDestination(At(0.6f, 2)));
        Assert.False(deer.SetDestination(At(0.6f, 2)));

        // Sampling over every surface finds the nearest walkable point of any of them; of one type, only its own.
        Assert.True(navigation.SamplePosition(At(0.6f, 0), 1, out var any));
        Assert.Equal(0.6f, any.X, 0.06f);
        Assert.True(navigation.SamplePosition(At(0.6f, 0), 1, out var wide, animal));
        // Out of the gap to where the wall's ends (x = 0 and 1.2, z = ±0.2) are 0.75 m away: |z| = 0.2 + √(0.75² − 0.6²).
        Assert.Equal(0.65f, MathF.Abs(wide.Z), 0.07f);
    }
}
