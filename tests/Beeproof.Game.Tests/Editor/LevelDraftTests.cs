/*
 * Pins down how a level draft turns into table rows and back, and how its edits can be undone.
 * FromRows and ToRows are run against the shipped packs and against small tables built by Row,
 * with the formatted text as the measure of equality. Piece codes are checked in both directions
 * through ToCode, PropCode.Parse and PieceSettings.From. The editing tests rely on one convention:
 * Place, Move, Replace, Delete and SetThresholds return null when the change is made, and the
 * reason as text when it is refused.
 */
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;

namespace Beeproof.Game.Tests.Editor;

public class LevelDraftTests
{
    /// <summary>
    /// The packs are read from beside the test assembly, so the build has to copy content/levels
    /// into the output folder.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_shipped_level_read_into_a_draft_and_written_back_gives_the_shipped_table_byte_for_byte(int pack)
    {
        var text = File.ReadAllText(Path.Combine(Shipped, LevelPacks.JsonFileName(pack)));
        var table = LevelTable.Parse(text, "shipped");
        // Each level goes through a draft of its own and the rows are joined in level order, so a
        // change in row order, cell codes or thresholds shows up as a difference in the text.
        var rows = Enumerable.Range(1, LevelTable.MaxLevel(table.dataTable))
            .SelectMany(level => LevelDraft.FromRows(table.dataTable, level).ToRows(level));
        Assert.Equal(text, LevelTableText.Format(rows));
    }

    [Fact]
    public void A_level_keeps_its_tables_row_order_and_new_rows_follow_bottom_first()
    {
        // The builder makes bodies in table order and the physics depends on it, so saving must not reorder.
        var rows = LevelTable.Parse(LevelTableText.Format(new[]
        {
            Row("9", "6", "30", "40"), Row("1", "1"), Row("4", "3"),
        }), "top first").dataTable;
        var draft = LevelDraft.FromRows(rows, 1);
        // Draft rows count from 0 and the table's y from 1, so placing at row 1 makes a row with y
        // "2". The level has no such row yet, so it goes after 9, 1 and 4 instead of being sorted
        // in between.
        Assert.Null(draft.Place(0, 1, new PieceSettings(3)));

        Assert.Equal(new[] { "9", "1", "4", "2" }, draft.ToRows(1).Select(r => r.y));
    }

    private static checkT Row(string y, string x1, string s1 = "", string s2 = "")
    {
        var row = new checkT { check = "1", y = y, s1 = s1, s2 = s2 };
        // Columns x2 to x8 are filled with "0", the text of an empty cell, so only the first
        // column holds a prop.
        for (int x = 1; x <= 8; x++) row.Set("x" + x, x == 1 ? x1 : "0");
        return row;
    }

    [Fact]
    public void A_fresh_piece_of_every_prop_the_builder_knows_passes_the_cell_check()
    {
        for (int n = 1; n <= PropNumbers.Count; n++)
            Assert.Null(PieceSettings.Fresh(n).Problem());
    }

    /// <summary>
    /// Parameters are told apart by position, so defaults can be dropped only from the end. Prop 6
    /// with Big 1 and Small 10 has to write out size and both directions first, giving
    /// "6/1,1/0/0/1,10", while plain prop 6 is just "6". Offsets are text, which is how "05" keeps
    /// its leading zero.
    /// </summary>
    public static TheoryData<PieceSettings, string> Codes => new()
    {
        { new PieceSettings(3), "3" },
        { new PieceSettings(6, Big: 1, Small: 10), "6/1,1/0/0/1,10" },
        { new PieceSettings(6), "6" },
        { new PieceSettings(1, OffsetX: "5", OffsetY: "0"), "1/1,1/0/0/0,10/5,0" },
        { new PieceSettings(14, 4, 1), "14/4,1" },
        { new PieceSettings(19, 3, 1, "R"), "19/3,1/R" },
        { new PieceSettings(12, Dir: "L"), "12/1,1/L" },
        { new PieceSettings(8, 2, 1, "R", "U"), "8/2,1/R/U" },
        { new PieceSettings(23, 2, 3, OffsetX: "05", OffsetY: "25"), "23/2,3/0/0/0,10/05,25" },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_piece_writes_the_shortest_code_that_says_all_its_parameters_and_reads_back_the_same(PieceSettings piece, string code)
    {
        Assert.Equal(code, piece.ToCode());
        Assert.Equal(code, PieceSettings.From(PropCode.Parse(code)).ToCode());
    }

    [Fact]
    public void Place_move_delete_undo_and_redo_change_the_rows_and_come_back_exactly()
    {
        var draft = new LevelDraft();
        Assert.Null(draft.Place(3, 0, new PieceSettings(1)));
        Assert.Null(draft.Place(6, 8, new PieceSettings(6, Big: 1, Small: 10)));
        Assert.Null(draft.Place(2, 2, new PieceSettings(14, 4, 1)));
        Assert.Null(draft.SetThresholds(60, 95));
        // The arguments are the column and row to take from, the index of the piece within that
        // cell, then the column and row to put it in.
        Assert.Null(draft.Move(2, 2, 0, 2, 3));
        Assert.Equal(["14/4,1"], draft.Codes(2, 3));
        Assert.Empty(draft.Codes(2, 2));
        Assert.Null(draft.Replace(6, 8, 0, draft.Piece(6, 8, 0) with { Big = 3, Small = 12 }));
        Assert.Equal("6/1,1/0/0/3,12", draft.CellText(6, 8));
        var rows = LevelTableText.Format(draft.ToRows(7));

        Assert.Null(draft.Delete(3, 0, 0));
        Assert.Equal("0", draft.CellText(3, 0));
        Assert.True(draft.Undo());
        Assert.Equal(rows, LevelTableText.Format(draft.ToRows(7)));
        // Undoing until nothing is left also takes back SetThresholds, so the thresholds share one
        // history with the pieces.
        while (draft.Undo()) { }
        Assert.True(draft.IsEmpty);
        Assert.Equal((0, 0), (draft.S1, draft.S2));
        // Six changes came before the delete: three placements, the thresholds, the move and the
        // replacement. Six redos therefore land on the saved rows, and a seventh repeats the
        // delete.
        for (int i = 0; i < 6; i++) Assert.True(draft.Redo());
        Assert.Equal(rows, LevelTableText.Format(draft.ToRows(7)));
        Assert.True(draft.Redo(), "the delete is still there to redo");
        Assert.Equal("0", draft.CellText(3, 0));

        var parsed = LevelTable.Parse(rows.Replace("\"check\": \"7\"", "\"check\": \"1\""), "draft");
        Assert.Equal(rows.Replace("\"check\": \"7\"", "\"check\": \"1\""),
            LevelTableText.Format(LevelDraft.FromRows(parsed.dataTable, 1).ToRows(1)));
    }

    [Theory]
    [InlineData(14, 9, 1, "width 9 is not from 1 to 8")]
    [InlineData(23, 2, 11, "height 11 is not from 1 to 10")]
    [InlineData(29, 1, 1, "no prop number 29")]
    public void A_piece_the_cell_check_refuses_is_not_placed_and_the_reason_is_given(int number, int w, int h, string reason)
    {
        var draft = new LevelDraft();
        var problem = draft.Place(0, 0, new PieceSettings(number, w, h));
        Assert.Contains(reason, problem);
        // A refused piece must leave no step in the history either, or the next undo would appear
        // to do nothing.
        Assert.True(draft.IsEmpty);
        Assert.False(draft.CanUndo);
    }

    [Fact]
    public void A_new_change_after_an_undo_drops_the_redo_and_an_edit_outside_the_grid_is_refused()
    {
        var draft = new LevelDraft();
        draft.Place(0, 0, new PieceSettings(3));
        draft.Undo();
        draft.Place(1, 0, new PieceSettings(3));
        Assert.False(draft.CanRedo);
        // Columns run from 0 to 7, matching x1 to x8, so column 8 is the first one outside; the
        // move is refused for its row, 10. The last call names a cell that does exist but asks for
        // index 3 where there is a single piece.
        Assert.Equal("outside the grid", draft.Place(8, 0, new PieceSettings(3)));
        Assert.Equal("outside the grid", draft.Move(1, 0, 0, 1, 10));
        Assert.Equal("no such piece", draft.Delete(1, 0, 3));
    }
}
