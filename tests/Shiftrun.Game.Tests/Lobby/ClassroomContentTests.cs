/*
 * Checks the classroom's generated content without starting a game: the chalk font and board
 * painting, texture coordinates of world boxes, student card backgrounds and the seating plan. The
 * board tests paint textures and compare them pixel by pixel, relying on ChalkBoardPainter's own
 * layout values for the areas that stay visible. The other tests call the static helpers with
 * fixed input and compare the results with each other or with hand-worked numbers.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Lobby;

public class ClassroomContentTests
{
    [Fact]
    public void Every_letter_the_board_writes_has_a_glyph_and_every_line_fits_the_board()
    {
        var lines = new List<string> { "2+3=5" };
        lines.AddRange(Enum.GetValues<TypeCharacter>().Select(ChalkBoardPainter.NameLine));
        // The heights are not needed here, as only the width of a line is tested.
        var (left, _, right, _) = ChalkBoardPainter.NameBox;
        foreach (var line in lines)
        {
            Assert.All(line.Where(ch => ch != ' '), ch => Assert.True(ChalkFont.Has(ch), $"no glyph for '{ch}' in {line}"));
            // Doubled because the text is measured at twice the font's size. The narrower of the
            // name box and the columns left of the teacher sets the limit.
            Assert.True(ChalkFont.Width(line) * 2 <= Math.Min(right - left, ChalkBoardPainter.TeacherLeft), $"{line} is wider than the board beside the teacher");
        }
    }

    /// <summary>
    /// A glyph is 5 wide and 7 high, so x = 5 and y = 7 are the first positions outside. The L
    /// inked at (0, 6) but not at (4, 0) shows that y grows downwards, 'a' shares the shape of 'A',
    /// and a character without a glyph gives false.
    /// </summary>
    [Theory]
    [InlineData('A', 0, 0, false)]
    [InlineData('A', 1, 0, true)]
    [InlineData('A', 0, 3, true)]
    [InlineData('L', 0, 6, true)]
    [InlineData('L', 4, 0, false)]
    [InlineData('a', 1, 0, true)]
    [InlineData('A', 5, 0, false)]
    [InlineData('A', 0, 7, false)]
    [InlineData('%', 0, 0, false)]
    public void Glyph_pixels_count_from_the_top_left_and_outside_a_glyph_nothing_is_inked(char c, int x, int y, bool inked) =>
        Assert.Equal(inked, ChalkFont.IsInked(c, x, y));

    [Fact]
    public void The_board_names_the_lesson_where_neither_the_lesson_card_nor_the_teacher_hides_it()
    {
        var a = ChalkBoardPainter.CreateTexture();
        var b = ChalkBoardPainter.CreateTexture();
        ChalkBoardPainter.Paint(a, 3, TypeCharacter.Sprout);
        ChalkBoardPainter.Paint(b, 3, TypeCharacter.Sprout);
        // Two paintings with equal input must match exactly; only then can a later difference be
        // put down to the changed argument.
        Assert.Equal(a.Pixels.ToArray(), b.Pixels.ToArray());
        Assert.Equal(TextureFilter.Point, a.Filter);

        // The lesson number is the card's: the board is the same for every lesson number.
        ChalkBoardPainter.Paint(b, 4, TypeCharacter.Sprout);
        Assert.Equal(a.Pixels.ToArray(), b.Pixels.ToArray());

        // Another character changes the board, and only inside the name's box, right of the teacher and below the card.
        var (left, top, right, bottom) = ChalkBoardPainter.NameBox;
        Assert.True(left >= ChalkBoardPainter.TeacherRight && top >= ChalkBoardPainter.CardRows);
        foreach (var other in new[] { TypeCharacter.Teacher, TypeCharacter.Shade, TypeCharacter.Hog })
        {
            ChalkBoardPainter.Paint(b, 3, other);
            int changed = 0;
            for (int y = 0; y < ChalkBoardPainter.Height; y++)
                for (int x = 0; x < ChalkBoardPainter.Width; x++)
                {
                    if (a.GetPixel(x, y) == b.GetPixel(x, y)) continue;
                    changed++;
                    // Texture rows count from the bottom and the name box from the top, so the row
                    // is flipped: y = Height − 1 becomes 0.
                    int fromTop = ChalkBoardPainter.Height - 1 - y;
                    // Left and top belong to the box, right and bottom do not.
                    Assert.True(x >= left && x < right && fromTop >= top && fromTop < bottom, $"{other}: chalk at ({x}, {fromTop} from the top) is hidden");
                }
            // Asks for more than 40 changed pixels, so a few stray dots do not pass as a different
            // name.
            Assert.True(changed > 40, $"{other} hardly changes the board");
        }
    }

    [Fact]
    public void World_boxes_side_by_side_continue_one_texture_across_their_shared_edge()
    {
        const float tile = 4f;
        // Given as size, then centre: this box spans x from −2 to 0 and the next from 0 to 6, so
        // they share the edge at x = 0.
        var left = BlockKit.WorldUvs(new Vector3(2f, 3f, 1f), new Vector3(-1f, 1.5f, 0f), tile);
        var right = BlockKit.WorldUvs(new Vector3(6f, 3f, 1f), new Vector3(3f, 1.5f, 0f), tile);

        // Seen from +z the front face's u runs along −x: the left box's left edge meets the right box's right edge.
        Assert.Equal(left[BoxFace.Front].X, right[BoxFace.Front].XMax, 4);
        // The back face is seen from the other side, so its u runs along +x and the matching edges
        // swap.
        Assert.Equal(left[BoxFace.Back].XMax, right[BoxFace.Back].X, 4);
        Assert.Equal(left[BoxFace.Top].X, right[BoxFace.Top].XMax, 4);
        // One tile of world space is one repeat of the texture on every face.
        Assert.Equal(6f / tile, right[BoxFace.Front].Width, 4);
        // With a tile of 4, the box of 6 by 3 by 1 covers 1.5 repeats across its front, 0.75 up
        // its side and 0.25 over the depth of its top.
        Assert.Equal(3f / tile, right[BoxFace.Right].Height, 4);
        Assert.Equal(1f / tile, right[BoxFace.Top].Height, 4);
    }

    [Fact]
    public void The_card_backgrounds_are_the_selected_then_the_resting_look()
    {
        var data = StudentCardLooks.CreateData();
        // The order is part of the contract: index 0 is the selected look and index 1 the resting
        // one.
        Assert.Equal([StudentCardLooks.Selected, StudentCardLooks.NotSelected], data.ListSprBgStudents);
        Assert.NotSame(data.ListSprBgStudents[0], data.ListSprBgStudents[1]);
        Assert.True(StudentCardLooks.Selected.HasBorder);
    }

    [Fact]
    public void Each_classmate_has_one_seat_and_the_teacher_none()
    {
        var seats = ClassroomLayout.Classmates.Select(ClassroomLayout.SeatFloor).ToList();
        // Positions are compared by value, so two classmates on one seat would bring the count
        // below 7.
        Assert.Equal(7, seats.Distinct().Count());
        // Asking for the teacher's seat throws instead of giving a default position, so callers
        // must leave the teacher out.
        Assert.Throws<ArgumentOutOfRangeException>(() => ClassroomLayout.SeatFloor(TypeCharacter.Teacher));
        // The back row sits in the gaps of the front row, so each back-row view looks between two front-row pupils.
        foreach (var back in ClassroomLayout.BackRow.Select(ClassroomLayout.SeatFloor))
            Assert.All(ClassroomLayout.FrontRow.Select(ClassroomLayout.SeatFloor), front => Assert.True(MathF.Abs(front.X - back.X) > 3f));
    }
}
