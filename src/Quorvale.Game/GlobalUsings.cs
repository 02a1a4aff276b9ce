global using Game.Helper;
global using Game.Manager;
global using VLMA.Global.Localization;
global using VLMA.JT.ToolBox.StoreReview;
global using VLMA.Mobile.Android;
global using VLMA.Utility;
