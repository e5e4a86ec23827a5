/*
 * Checks the packer that hands out places on an atlas page, and the copy that puts a border round
 * a picture. ShelfPacker is driven only through TryPlace, Free and Grow, and a place must be given
 * back with the same PackedRect that TryPlace returned.
 */
using AnimalDiner.Engine.RaylibBackend;

namespace AnimalDiner.Engine.Tests.Rendering;

/// <summary>
/// The atlas's page packing and picture borders: pictures never overlap or leave their page, a freed place is
/// used again and an emptied page gives all its room back, and sampling at a picture's rim reads its own edge.
/// </summary>
public class TextureAtlasTests
{
    [Fact]
    public void PlacesNeverOverlapNorLeaveThePageAndFreedRoomIsUsedAgain()
    {
        var packer = new ShelfPacker(256, 256);
        var rng = new Random(7);
        var live = new List<PackedRect>();
        for (var round = 0; round < 2000; round++)
        {
            // About a third of the rounds free a random place, so new pictures have to fit among
            // gaps of many sizes. The fixed seed repeats the same run.
            if (live.Count > 0 && rng.Next(3) == 0)
            {
                var i = rng.Next(live.Count);
                packer.Free(live[i]);
                live.RemoveAt(i);
                continue;
            }

            if (packer.TryPlace(rng.Next(1, 90), rng.Next(1, 70), out var r))
            {
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 256 && r.Y + r.H <= 256, $"{r} leaves the page");
                // The comparisons are strict, so places may touch but not share a texel.
                Assert.DoesNotContain(live, o => r.X < o.X + o.W && o.X < r.X + r.W && r.Y < o.Y + o.H && o.Y < r.Y + r.H);
                live.Add(r);
            }

            // This also holds after a failed TryPlace, which must not count as a place.
            Assert.Equal(live.Count, packer.Count);
        }

        foreach (var r in live)
        {
            packer.Free(r);
        }

        // Emptied, the page holds the largest picture again.
        Assert.Equal(0, packer.Count);
        Assert.True(packer.TryPlace(256, 256, out _));
    }

    [Fact]
    public void AFreedPlaceIsTakenBeforeNewRoomAndAFullPageSaysSo()
    {
        var packer = new ShelfPacker(100, 40);
        Assert.True(packer.TryPlace(40, 20, out var a));
        Assert.True(packer.TryPlace(40, 20, out var b));
        packer.Free(a);
        // 30 x 19 fits the freed 40 x 20, so it must take that corner.
        Assert.True(packer.TryPlace(30, 19, out var c));
        Assert.Equal((a.X, a.Y), (c.X, c.Y));

        // The first row of places is 20 high, which leaves 20 rows. This picture takes 18, and the
        // next finds only 2.
        Assert.True(packer.TryPlace(100, 18, out _));
        Assert.False(packer.TryPlace(100, 18, out _));
        Assert.False(packer.TryPlace(101, 1, out _));
        Assert.NotEqual(a.X, b.X);
    }

    [Fact]
    public void AGrownPageKeepsItsPlacesAndOffersTheNewRows()
    {
        var packer = new ShelfPacker(100, 40);
        Assert.True(packer.TryPlace(100, 38, out var first));
        Assert.False(packer.TryPlace(50, 30, out _));

        // Grow takes the new total height, not the rows to add, so 42 rows are free below the
        // first picture.
        packer.Grow(80);
        Assert.True(packer.TryPlace(50, 30, out var second));
        Assert.True(second.Y >= first.Y + first.H && second.Y + second.H <= 80, $"{second} is not in the new rows");
        packer.Free(first);
        // Only 12 rows remain under the second picture, so a height of 38 fits nowhere but in the
        // freed place.
        Assert.True(packer.TryPlace(100, 38, out var again));
        Assert.Equal((first.X, first.Y), (again.X, again.Y));
    }

    [Fact]
    public void TheBorderRepeatsThePicturesOwnEdges()
    {
        // 2 x 2 texels: 1 2 / 3 4 (one byte value per texel, all four channels alike).
        byte[] picture = [1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4];
        // One texel is added on every side, so 2 x 2 grows to 4 x 4.
        var bordered = new byte[4 * 4 * 4];
        AtlasBorder.Copy(picture, 2, 2, bordered);
        var texels = Enumerable.Range(0, 16).Select(i => bordered[i * 4]).ToArray();
        Assert.Equal(
            new byte[]
            {
                1, 1, 2, 2,
                1, 1, 2, 2,
                3, 3, 4, 4,
                3, 3, 4, 4,
            },
            texels);
    }
}
