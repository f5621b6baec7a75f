namespace Strovane;

/// A screen edge: where a toolbar sits, or which edge an anchored panel keeps its distance from.
public enum edgePosition { left = 0, right = 1, top = 2, bottom = 3 }
