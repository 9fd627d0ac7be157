/// <summary>Told the id of the map whose tile was clicked.</summary>
public delegate void DelegateMapSelected(int id);
