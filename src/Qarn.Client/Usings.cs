// Nearly every file of the game builds some interface.
global using System.Numerics;
global using Qarn.Engine.Animation;
global using Qarn.Engine.Assets;
global using Qarn.Engine.Canvas;
global using Qarn.Engine.Input;
global using Qarn.Engine.Maths;
global using Qarn.Engine.Particles;
global using Qarn.Engine.Platform;
global using Qarn.Engine.Rendering;
global using Qarn.Engine.Scenes;
global using Qarn.Engine.Text;
