namespace LooseEnds.Services;

sealed class ServicesMarker;
