/*
 * Checks what sprites and particles add to the picture, by the positions of their vertices. Each
 * test passes Draw a piece of YAML; Draw spawns it on a layer of its own, steps the game and
 * returns the vertices of the one camera that looks there. Mask edges are compared in world units,
 * canvas edges in pixels.
 */
namespace Game.Tests;

/// <summary>The effects that need the packed atlas: sprites in the world and particles on a canvas.</summary>
public sealed class SpriteEffectTests : GameTest
{
    [Theory]
    [InlineData(5, 0.5f, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(6, 0, 0)]
    public void A_masked_sprite_shows_only_inside_a_mask_whose_range_holds_it(int order, float left, float right)
    {
        // The sprite spans x from -2 to 2 and the mask from 0.5 to 3.5, so order 5 shows 0.5 to 2.
        // Order 3 equals the back order and is already outside, as is 6; DefaultIfEmpty then turns
        // no vertices into 0.
        var drawn = Draw($$"""
            Coin:
              position: [0, 0, 9]
              SpriteRenderer: { sprite: Icons/coin, width: 4, masked: true, sortingOrder: {{order}} }
            Mask:
              position: [2, 0, 9]
              SpriteMask: { size: 3, oval: true, backSortingOrder: 3, frontSortingOrder: 5 }
            """).Select(vertex => vertex.Position.X).DefaultIfEmpty().ToArray();
        Assert.Equal(left, drawn.Min(), 0.001f);
        Assert.Equal(right, drawn.Max(), 0.001f);
    }

    [Fact]
    public void Particles_on_a_canvas_are_drawn_once_in_its_units()
    {
        var drawn = Draw("""
            Interface:
              Canvas: { worldCamera: $Eye }
              children:
                Spark:
                  Rect: { size: 1, at: [100, 0] }
                  CanvasParticles: {}
                  ParticleSystem: { emitters: [{ burst: 1, size: 20 }] }
            """);
        // One particle is one quad of two triangles, so a second drawing would give 12 vertices.
        Assert.Equal(6, drawn.Length);
        // The particle is 20 wide and centred at 100, so its right edge lies 110 canvas units from
        // the middle of the screen.
        Assert.Equal(Screen.Width / 2f + 110 * Canvas.Scale, drawn.Max(vertex => vertex.Position.X), 0.01f);
    }

    Vertex[] Draw(string objects)
    {
        // Each line break in the objects gains two spaces, which makes them siblings of Eye under
        // children.
        var yaml = "layer: Preview\nchildren:\n  Eye: { Camera: { depth: -9, cullingMask: [Preview] } }\n  "
            + objects.ReplaceLineEndings("\n  ");
        var stage = Spawn(yaml);
        Step();
        var eye = stage.GetInChildren<Camera>();
        return Picture.Describe().ToArray().Single(list => list.Camera == eye).Vertices.ToArray();
    }
}
