namespace Pour.Engine.UI;

/// <summary>What fixes a grid's column count: the width, a count of columns, or a count of rows.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
