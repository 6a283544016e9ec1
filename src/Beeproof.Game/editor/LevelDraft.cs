using Beeproof.Game.Battle;
using Beeproof.Game.Core;

namespace Beeproof.Game.Editor;

/// <summary>
/// A level being edited: the 8 × 10 grid of cells, each holding prop codes in the order they are placed, and
/// the star thresholds. Every change goes through an operation that checks the cell it makes with the cell
/// check and refuses (returning why) rather than keep a cell the game would not load; every accepted change
/// can be undone and redone.
/// </summary>
public sealed class LevelDraft
{
    public const int Columns = PropPlacement.Columns;
    public const int Rows = PropPlacement.Rows;

    private readonly List<string>[,] cells = new List<string>[Columns, Rows];
    // The grid rows in the order the level's table gave them: the map builder builds rows in table order and
    // the physics depends on the order bodies are made, so a level opened and saved again keeps it.
    private readonly List<int> tableOrder = new();
    private readonly Stack<Snapshot> undo = new(), redo = new();

    public LevelDraft()
    {
        for (int x = 0; x < Columns; x++)
            for (int y = 0; y < Rows; y++)
                cells[x, y] = new List<string>();
    }

    /// <summary>Star thresholds in tenths of a unit of line: up to <see cref="S1"/> three stars, up to S1 + S2 two.</summary>
    public int S1 { get; private set; }
    public int S2 { get; private set; }

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    /// <summary>Raised after every accepted change, undo and redo.</summary>
    public event Action? Changed;

    /// <summary>The prop codes of cell (x, y), x 0-7 from the left, y 0-9 from the bottom, in placing order.</summary>
    public IReadOnlyList<string> Codes(int x, int y) => cells[x, y];

    public PieceSettings Piece(int x, int y, int index) => PieceSettings.From(PropCode.Parse(cells[x, y][index]));

    /// <summary>The cell's text as a table holds it: "0" when empty, else its codes joined by "x".</summary>
    public string CellText(int x, int y) => cells[x, y].Count == 0 ? "0" : string.Join("x", cells[x, y]);

    public bool IsEmpty
    {
        get
        {
            foreach (var c in cells) if (c.Count > 0) return false;
            return true;
        }
    }

    /// <summary>Every piece with its cell and index, row by row from the bottom, as the builder places them.</summary>
    public IEnumerable<(int X, int Y, int Index, PieceSettings Piece)> All()
    {
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
                for (int i = 0; i < cells[x, y].Count; i++)
                    yield return (x, y, i, Piece(x, y, i));
    }

    public string? Place(int x, int y, PieceSettings piece) =>
        Change(x, y, list => list.Add(piece.ToCode()));

    /// <summary>Gives piece <paramref name="index"/> of cell (x, y) new parameters, in place.</summary>
    public string? Replace(int x, int y, int index, PieceSettings piece) =>
        Change(x, y, list => list[index] = piece.ToCode());

    public string? Delete(int x, int y, int index) => Change(x, y, list => list.RemoveAt(index));

    /// <summary>Moves piece <paramref name="index"/> of cell (x, y) to the end of cell (toX, toY).</summary>
    public string? Move(int x, int y, int index, int toX, int toY)
    {
        if (!Inside(x, y) || !Inside(toX, toY)) return "outside the grid";
        if (index < 0 || index >= cells[x, y].Count) return "no such piece";
        if ((x, y) == (toX, toY)) return null;
        string code = cells[x, y][index];
        var target = new List<string>(cells[toX, toY]) { code };
        if (CellCode.Check(string.Join("x", target)) is { } problem) return problem;
        Remember();
        cells[x, y].RemoveAt(index);
        cells[toX, toY].Add(code);
        Changed?.Invoke();
        return null;
    }

    public string? SetThresholds(int s1, int s2)
    {
        if (s1 < 0 || s2 < 0) return "star thresholds are whole numbers from 0";
        if ((s1, s2) == (S1, S2)) return null;
        Remember();
        (S1, S2) = (s1, s2);
        Changed?.Invoke();
        return null;
    }

    public bool Undo() => Step(undo, redo);
    public bool Redo() => Step(redo, undo);

    /// <summary>
    /// The level's rows, one per grid row that holds anything, thresholds on the first: the rows of the table
    /// the draft was read from in that table's order, then any other rows bottom first.
    /// </summary>
    public List<checkT> ToRows(int level)
    {
        var rows = new List<checkT>();
        foreach (int y in tableOrder) AddRow(rows, level, y);
        for (int y = 0; y < Rows; y++)
            if (!tableOrder.Contains(y)) AddRow(rows, level, y);
        return rows;
    }

    private void AddRow(List<checkT> rows, int level, int y)
    {
        bool any = false;
        for (int x = 0; x < Columns; x++) any |= cells[x, y].Count > 0;
        if (!any) return;
        var row = new checkT { check = level.ToString(), y = (y + 1).ToString() };
        for (int x = 0; x < Columns; x++) row.Set("x" + (x + 1), CellText(x, y));
        if (rows.Count == 0) (row.s1, row.s2) = (S1.ToString(), S2.ToString());
        rows.Add(row);
    }

    /// <summary>The draft of level <paramref name="level"/> of a loaded table (rows already checked by the table's loader).</summary>
    public static LevelDraft FromRows(IEnumerable<checkT> rows, int level)
    {
        var draft = new LevelDraft();
        bool thresholds = false;
        foreach (var row in rows)
        {
            if (row.check.Length == 0 || ToolLogic.ParseInt(row.check) != level) continue;
            int y = ToolLogic.ParseInt(row.y) - 1;
            if (!draft.tableOrder.Contains(y)) draft.tableOrder.Add(y);
            for (int x = 0; x < Columns; x++) draft.cells[x, y].AddRange(CellCode.Pieces(row.Cell(x + 1)));
            if (thresholds || row.s1.Length == 0) continue;
            (draft.S1, draft.S2, thresholds) = (ToolLogic.ParseInt(row.s1), ToolLogic.ParseInt(row.s2), true);
        }
        return draft;
    }

    private static bool Inside(int x, int y) => x >= 0 && x < Columns && y >= 0 && y < Rows;

    private string? Change(int x, int y, Action<List<string>> edit)
    {
        if (!Inside(x, y)) return "outside the grid";
        var list = new List<string>(cells[x, y]);
        try
        {
            edit(list);
        }
        catch (ArgumentOutOfRangeException)
        {
            return "no such piece";
        }
        if (CellCode.Check(string.Join("x", list)) is { } problem) return problem;
        if (list.SequenceEqual(cells[x, y])) return null;
        Remember();
        cells[x, y].Clear();
        cells[x, y].AddRange(list);
        Changed?.Invoke();
        return null;
    }

    private void Remember()
    {
        undo.Push(Take());
        redo.Clear();
    }

    private bool Step(Stack<Snapshot> from, Stack<Snapshot> to)
    {
        if (from.Count == 0) return false;
        to.Push(Take());
        var s = from.Pop();
        for (int x = 0; x < Columns; x++)
            for (int y = 0; y < Rows; y++)
            {
                cells[x, y].Clear();
                cells[x, y].AddRange(s.Cells[x * Rows + y]);
            }
        (S1, S2) = (s.S1, s.S2);
        Changed?.Invoke();
        return true;
    }

    private Snapshot Take()
    {
        var copy = new string[Columns * Rows][];
        for (int x = 0; x < Columns; x++)
            for (int y = 0; y < Rows; y++)
                copy[x * Rows + y] = cells[x, y].ToArray();
        return new Snapshot(copy, S1, S2);
    }

    private sealed record Snapshot(string[][] Cells, int S1, int S2);
}
