/*
 * Checks that DiceFaces reads the value on top of a die from its rotation alone, and gives 0 when
 * no face is clearly up. Read, Resting and Normal are tested against each other, because a die is
 * laid down with one, drawn with another and read with the third.
 */
using System.Numerics;
using Quarvo.Match;

namespace Quarvo.Tests.Dice;

public class DiceFacesTests
{
    /// <summary>
    /// Takes degrees and gives a rotation about a world axis; any letter but x and y means z.
    /// </summary>
    private static Quaternion Turn(char axis, float degrees)
    {
        var about = axis switch { 'x' => Vector3.UnitX, 'y' => Vector3.UnitY, _ => Vector3.UnitZ };
        return Quaternion.CreateFromAxisAngle(about, degrees * MathF.PI / 180f);
    }

    [Theory]
    // Right axis pointing down, then up; die up down, then up; forward down, then up.
    [InlineData('z', -90f, 1)]
    [InlineData('z', 90f, 6)]
    [InlineData('x', 180f, 4)]
    [InlineData('x', 0f, 3)]
    [InlineData('x', -90f, 2)]
    [InlineData('x', 90f, 5)]
    // A turn about the vertical changes nothing; a lean well short of 53° keeps the face.
    [InlineData('y', 137f, 3)]
    [InlineData('x', 40f, 3)]
    [InlineData('z', -60f, 1)]
    public void A_die_lying_so_reads_the_face_on_top(char axis, float degrees, int value)
    {
        Assert.Equal(value, DiceFaces.Read(Turn(axis, degrees)));
    }

    public static TheoryData<Vector3> Corners()
    {
        var data = new TheoryData<Vector3>();
        foreach (var x in new[] { -1f, 1f })
            foreach (var y in new[] { -1f, 1f })
                foreach (var z in new[] { -1f, 1f })
                    data.Add(new Vector3(x, y, z));
        return data;
    }

    [Theory]
    [MemberData(nameof(Corners))]
    public void A_die_standing_on_a_corner_reads_no_face(Vector3 corner)
    {
        var diagonal = Vector3.Normalize(corner);
        // The cross product is at right angles to both the diagonal and the vertical, and the
        // angle between those two is the arc cosine of the diagonal's Y. Turning by it stands the
        // corner straight up: for (1, 1, 1), Y is 0.577 and the turn 54.7°. The three upper faces
        // then lean equally, so none may win.
        var axis = Vector3.Normalize(Vector3.Cross(diagonal, Vector3.UnitY));
        var upright = Quaternion.CreateFromAxisAngle(axis, MathF.Acos(diagonal.Y));

        Assert.Equal(0, DiceFaces.Read(upright));
    }

    public static TheoryData<int, float> FacesAndYaws()
    {
        var data = new TheoryData<int, float>();
        for (int value = 1; value <= 6; value++)
            foreach (var yaw in new[] { 0f, 71f, 180f, 293f })
                data.Add(value, yaw);
        return data;
    }

    [Theory]
    [MemberData(nameof(FacesAndYaws))]
    public void A_die_laid_down_with_a_face_up_reads_that_face_however_it_is_turned(int value, float yaw)
    {
        // Concatenate applies its first rotation first: the die is laid down, then turned about
        // the world's vertical. In the other order the turn would come before the tipping and
        // could not stand for a yaw on the table.
        var laid = Quaternion.Concatenate(DiceFaces.Resting(value), Turn('y', yaw));

        Assert.Equal(value, DiceFaces.Read(laid));
        Assert.True(Vector3.Transform(DiceFaces.Normal(value), laid).Y > 0.999f);
    }

    [Fact]
    public void In_every_flat_pose_the_face_whose_pips_are_on_top_is_the_face_read()
    {
        // All 24 ways a cube can lie square: the model lays its pips out by Normal, so this ties the drawing to the reading.
        var quarterTurns = new[] { 0f, 90f, 180f, 270f };
        var poses = new List<Quaternion>();
        // Four turns about each of three axes give 64 combinations, which reach each of the 24
        // poses at least once, some repeatedly.
        foreach (var a in quarterTurns)
            foreach (var b in quarterTurns)
                foreach (var c in quarterTurns)
                    poses.Add(Quaternion.Concatenate(Quaternion.Concatenate(Turn('x', a), Turn('y', b)), Turn('z', c)));

        var seenOnTop = new HashSet<int>();
        foreach (var pose in poses)
        {
            // Single throws unless exactly one normal points up, so two values sharing a normal
            // would fail here.
            var onTop = Enumerable.Range(1, 6).Single(v => Vector3.Transform(DiceFaces.Normal(v), pose).Y > 0.999f);
            Assert.Equal(onTop, DiceFaces.Read(pose));
            seenOnTop.Add(onTop);
        }
        Assert.Equal(6, seenOnTop.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Opposite_faces_add_up_to_seven(int value)
    {
        // Values 1 to 3 are enough, as each stands for one of the three opposite pairs.
        Assert.Equal(-DiceFaces.Normal(value), DiceFaces.Normal(7 - value));
    }
}
