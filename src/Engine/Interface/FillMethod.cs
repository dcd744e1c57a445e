/*
 * Ways a UiImage can be partly filled; None is its default.
 */
namespace DeadCount.Engine.Interface;

public enum FillMethod { None, Horizontal, Vertical, Radial }
