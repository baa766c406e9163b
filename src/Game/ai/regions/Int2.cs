/// <summary>A whole-number pair: a cell's column and row, or an offset between cells.</summary>
public readonly record struct Int2(int x, int y);
